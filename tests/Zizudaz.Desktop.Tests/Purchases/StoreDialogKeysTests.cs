/*
 * Drives the test-purchase dialog through its window hook, one key a frame, and checks the answer
 * passed to the callback. The hook reports whether it took the keys: true while the dialog is
 * open, false when it is closed.
 */
using Zizudaz.Engine;

namespace Zizudaz.Desktop.Tests.Purchases;

/// <summary>The test-purchase dialog from the keyboard or a gamepad: it takes every key while up, and answers by them.</summary>
public class StoreDialogKeysTests
{
    /// <summary>
    /// The ring starts on Confirm and walks Confirm, Cancel, Fail, then round again. Two steps
    /// right therefore reach Fail, and so does one step left.
    /// </summary>
    public static TheoryData<string, Key[], StoreChoice?> KeyCases => new()
    {
        // name, keys pressed one frame each, the answer given (null: still open)
        { "Enter takes the ringed Confirm", [Key.Enter], StoreChoice.Confirm },
        { "Escape cancels", [Key.Escape], StoreChoice.Cancel },
        { "the back key cancels (a gamepad's B)", [Key.Back], StoreChoice.Cancel },
        { "Tab walks on to Cancel", [Key.Tab, Key.Space], StoreChoice.Cancel },
        { "right twice reaches Fail", [Key.Right, Key.Right, Key.Enter], StoreChoice.Fail },
        { "left from Confirm goes round to Fail", [Key.Left, Key.Enter], StoreChoice.Fail },
        { "moving alone answers nothing", [Key.Down, Key.Up], null },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void TheKeys_WalkTheAnswersAndTakeOne(string name, Key[] keys, StoreChoice? expected)
    {
        var dialog = new StoreDialog();
        var hook = new StoreWindowHook(dialog);
        StoreChoice? answer = null;
        Assert.True(dialog.TryOpen("coins_1", "$0.99", c => answer = c));

        foreach (var key in keys)
        {
            // A fresh state for each key keeps the one before from still counting as pressed.
            // ResolveActions comes after PressKey so that it sees the key.
            var input = new InputState();
            input.PressKey(key);
            input.ResolveActions();
            // True even for a key that gives no answer, so that it does not reach the game behind
            // the dialog.
            Assert.True(hook.HandleKeys(input), name);
        }

        Assert.True(expected == answer, name);
        // The dialog closes exactly when an answer was given.
        Assert.Equal(expected == null, dialog.IsOpen);
    }

    [Fact]
    public void AClosedDialog_LeavesTheKeysToTheGame()
    {
        var input = new InputState();
        input.PressKey(Key.Enter);
        input.ResolveActions();

        Assert.False(new StoreWindowHook(new StoreDialog()).HandleKeys(input));
    }
}
