using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// Something the window draws over the scene (the advertisement overlay) that sees the pointer before the game
/// does and may keep it from the game.
/// </summary>
internal interface IOverlay
{
    /// <summary>Once, when the window has its pictures and fonts.</summary>
    void Attach(ISpriteSource sprites, FontLibrary fonts);

    /// <summary>Before the game's frame, with this frame's raw input; true keeps the pointer from the game.</summary>
    bool Update(InputState input, float frameSeconds);

    /// <summary>
    /// After <see cref="Update"/>, with this frame's keys and actions worked out; true while the overlay is up and
    /// takes them, so a key meant for it never reaches the game underneath.
    /// </summary>
    bool HandleKeys(InputState input);

    /// <summary>Over the scene, on the canvas.</summary>
    void Draw();
}
