using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>Puts the test-purchase dialog into the window: it sees the pointer before the game and is drawn over it.</summary>
internal sealed class StoreWindowHook : IOverlay
{
    private readonly StoreDialog dialog;
    private StoreDialogRenderer? renderer;

    public StoreWindowHook(StoreDialog dialog) => this.dialog = dialog;

    public void Attach(ISpriteSource sprites, FontLibrary fonts) => renderer = new StoreDialogRenderer(dialog, sprites, fonts);

    public bool Update(InputState input, float frameSeconds) =>
        dialog.HandlePointer(input.PointerPosition, input.PointerDown, input.PointerUp);

    public bool HandleKeys(InputState input) => dialog.HandleKeys(
        KeyChoice.Read(input), input.IsActionDown(GameAction.Confirm),
        input.IsKeyDown(Key.Escape) || input.IsKeyDown(Key.Back));

    public void Draw() => renderer?.Draw();
}
