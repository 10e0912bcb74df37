using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// Puts the simulated network into the window: runs the overlay's countdown and pointer handling before the
/// game's frame, tells the network when the window loses or regains focus, and draws the overlay.
/// </summary>
internal sealed class AdWindowHook : IOverlay
{
    private readonly SimulatedAdNetwork network;
    private readonly DevAdTrigger? trigger;
    private AdOverlayRenderer? renderer;
    private bool focused;

    public AdWindowHook(SimulatedAdNetwork network, DevAdTrigger? trigger)
    {
        this.network = network;
        this.trigger = trigger;
        focused = InForeground;
    }

    public void Attach(ISpriteSource sprites, FontLibrary fonts) =>
        renderer = new AdOverlayRenderer(network.Overlay, sprites, fonts);

    public bool Update(InputState input, float frameSeconds)
    {
        bool nowFocused = InForeground;
        if (nowFocused != focused) network.WindowFocusChanged(focused = nowFocused);
        trigger?.Update();
        network.Overlay.Advance(frameSeconds);
        return network.Overlay.HandlePointer(input.PointerPosition, input.PointerDown, input.PointerUp);
    }

    public bool HandleKeys(InputState input) => network.Overlay.HandleKeys(
        input.IsActionDown(GameAction.Confirm) || input.IsKeyDown(Key.Escape) || input.IsKeyDown(Key.Back));

    public void Draw() => renderer?.Draw();

    // The window reports focus and minimising to the application hooks before each frame.
    private static bool InForeground => Application.IsFocused && !Application.IsPaused;
}
