using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>Gives the button on its object a click sound.</summary>
public sealed class ButtonClickSound : Behaviour
{
    public const float Volume = 0.85f;

    public string ClickSound = "Button_Click";
    private Button? button;

    // Connected once for the button's life: a scrolled list shows and hides its rows' buttons at every few frames, and
    // each connection made anew is a new handler and a new list of the button's handlers.
    protected override void OnEnable()
    {
        if (button != null) return;
        button = Owner.GetBehaviour<Button>();
        if (button != null) button.OnClick += PlayOnCLick;
    }

    public void PlayOnCLick()
    {
        if (IsActiveAndEnabled) SoundController.instance.PlaySound(ClickSound, Volume, isLoop: false);
    }
}
