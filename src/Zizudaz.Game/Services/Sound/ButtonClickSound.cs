using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>Gives the button on its object a click sound.</summary>
public sealed class ButtonClickSound : Behaviour
{
    public const float Volume = 0.85f;

    public string ClickSound = "Button_Click";
    private Button? button;

    protected override void OnEnable()
    {
        button = Owner.GetBehaviour<Button>();
        Connect(button, PlayOnCLick);
    }

    public void PlayOnCLick() => SoundController.instance.PlaySound(ClickSound, Volume, isLoop: false);
}
