/*
 * Base of the engine tests. The test runner constructs the class anew for each test, so the
 * platform is reset and a new host made before a derived constructor builds its objects. Time
 * moves only when a test calls Tick or the host directly.
 */
using System.Numerics;

namespace Zizudaz.Engine.Tests;

/// <summary>A clean world per test, 60 frames per second, exceptions escaping Tick.</summary>
public abstract class EngineTest
{
    protected const float Frame = 1f / 60f;
    protected readonly GameHost Host;
    protected readonly List<string> Log = new();

    protected EngineTest()
    {
        Platform.Reset();
        Host = new GameHost { RethrowExceptions = true };
    }

    protected void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Tick(Frame);
    }

    /// <summary>Canvas centre of a world position.</summary>
    protected static Vector2 At(float worldX, float worldY) => Canvas.WorldToCanvas(new Vector2(worldX, worldY));

    /// <summary>
    /// Takes two frames, one for the press and one for the release.
    /// </summary>
    protected void Tap(Vector2 canvasPos)
    {
        Host.Input.Press(canvasPos);
        Tick();
        Host.Input.Release(canvasPos);
        Tick();
    }

    protected static T Make<T>(string name, SceneObject? parent = null) where T : Behaviour, new() =>
        new SceneObject(name, parent).AddBehaviour<T>();
}
