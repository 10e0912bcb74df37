using System.Numerics;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Boss;

/// <summary>Hold to attack: the pointer on the attack button, the attack key or the gamepad's button held taps 6 times a second.</summary>
public sealed class HoldToAttackTests : BossWorld
{
    private int thrown;

    public enum By { Pointer, Key, Gamepad }

    private void StartCountedFight()
    {
        LoadLevel(9, 1);
        StartFight();
        TickSeconds(Landing);
        Assert.True(Fight.IsFightActive);
        var look = ProjectileTemplates.All[0];
        // One monster: every tap throws exactly one.
        Gameplay.ProjectilesTemplates = new Func<SceneObject, Projectile>[] { parent => { thrown++; return look(parent); } };
    }

    private Vector2 AttackButton()
    {
        var (x, y, w, h) = Fight.ButtonTapAttack!.GetCanvasRect();
        return new Vector2(x + w * 0.5f, y + h * 0.5f);
    }

    /// <summary>Holds the device's attack for <paramref name="frames"/> frames, lets go and lets a second pass.</summary>
    private void Hold(By device, int frames)
    {
        var at = AttackButton();
        for (int f = 0; f < frames; f++)
        {
            var input = Host.Input;
            switch (device)
            {
                case By.Pointer when f == 0: input.Press(at); break;
                case By.Key when f == 0: input.SetKeyDown(Key.Space); break;
                case By.Key: input.SetKeyHeld(Key.Space, true); break;
                case By.Gamepad when f == 0: input.SetActionDown(GameAction.Attack); break;
            }
            Tick();
        }
        switch (device)
        {
            case By.Pointer: Host.Input.Release(at); break;
            case By.Key: Host.Input.SetKeyHeld(Key.Space, false); break;
            case By.Gamepad: Host.Input.SetActionHeld(GameAction.Attack, false); break;
        }
        TickSeconds(1f);
    }

    [Theory]
    // Held a second (60 frames): a tap at once and one every 10 frames; letting go adds none.
    [InlineData(By.Pointer, true, 60, 6)]
    [InlineData(By.Key, true, 60, 6)]
    [InlineData(By.Gamepad, true, 60, 6)]
    [InlineData(By.Pointer, true, 61, 7)]
    // A quick press is one tap with the option as without it.
    [InlineData(By.Pointer, true, 1, 1)]
    [InlineData(By.Key, true, 1, 1)]
    // Without the option a hold is one tap: on the release for the pointer, on the press for a key.
    [InlineData(By.Pointer, false, 60, 1)]
    [InlineData(By.Key, false, 60, 1)]
    [InlineData(By.Gamepad, false, 60, 1)]
    public void AHeldAttack_TapsSixTimesASecond_OnlyWithTheOption(By device, bool option, int frames, int taps)
    {
        Progress.settings.HoldToAttack = option;
        StartCountedFight();

        Hold(device, frames);

        Assert.Equal(taps, thrown);
    }

    [Fact]
    public void AHoldOutlastingTheFight_StopsTappingWithIt()
    {
        Progress.settings.HoldToAttack = true;
        StartCountedFight();
        var at = AttackButton();
        Host.Input.Press(at);
        TickSeconds(0.5f);
        Fight.OnButtonRetreatClick();
        int atRetreat = thrown;
        TickSeconds(1f);
        Host.Input.Release(at);
        Tick();
        Assert.Equal(atRetreat, thrown);
        Assert.InRange(atRetreat, 3, 4);
    }
}
