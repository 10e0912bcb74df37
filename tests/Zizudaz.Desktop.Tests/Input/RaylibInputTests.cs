/*
 * Checks how RaylibInput.FeedKeys turns raylib's keyboard into engine keys. A scripted keyboard
 * hands out queued presses and a fixed set of held keys; one feed later, the test lists which
 * engine keys are down and which are held.
 */
using Raylib_cs;
using Zizudaz.Engine;

namespace Zizudaz.Desktop.Tests;

public class RaylibInputTests
{
    public static TheoryData<string, KeyboardKey[], KeyboardKey[], Key[], Key[]> KeyCases => new()
    {
        // name, queued presses, keys down at the frame, engine keys down, engine keys held
        { "tapped between two frames", [KeyboardKey.R], [], [Key.R], [] },
        { "pressed and held", [KeyboardKey.Space], [KeyboardKey.Space], [Key.Space], [Key.Space] },
        { "two taps of different keys", [KeyboardKey.Three, KeyboardKey.F9], [], [Key.Digit3, Key.F9], [] },
        { "held from an earlier frame", [], [KeyboardKey.B], [], [Key.B] },
        { "a key the game does not read", [KeyboardKey.CapsLock], [], [], [] },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void FeedKeys_TakesPressesFromTheQueue_AndHeldKeysFromTheState(
        string name, KeyboardKey[] queued, KeyboardKey[] down, Key[] expectedDown, Key[] expectedHeld)
    {
        var input = new InputState();
        RaylibInput.FeedKeys(input, new ScriptedKeyboard(queued, down));

        // GetValues sorts by value, so the expected keys in each case must stand in the enum's
        // order, not in the order pressed.
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        Assert.True(expectedDown.SequenceEqual(keys.Where(input.IsKeyDown)), name);
        Assert.True(expectedHeld.SequenceEqual(keys.Where(input.IsKeyHeld)), name);
    }

    private sealed class ScriptedKeyboard(KeyboardKey[] queued, KeyboardKey[] down) : IKeyboard
    {
        private int next;

        /// <summary>
        /// Gives 0 once the queue is empty, as raylib does, which tells the reader to stop asking.
        /// </summary>
        public int NextPressedKey() => next < queued.Length ? (int)queued[next++] : 0;

        public bool IsKeyDown(KeyboardKey key) => down.Contains(key);

        public bool IsKeyPressedRepeat(KeyboardKey key) => false;
    }
}
