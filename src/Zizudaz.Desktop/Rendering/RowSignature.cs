using Raylib_cs;
using Zizudaz.Engine;
using EngineImage = Zizudaz.Engine.Image;

namespace Zizudaz.Desktop;

/// <summary>
/// Everything that decides how a row of a list looks, placed relative to the content's top left corner, so
/// the same row scrolled elsewhere signs the same. A row with a control that draws by itself (a text field's
/// caret, a list inside the list) is never baked.
/// </summary>
internal struct RowSignature
{
    private HashCode hash;
    private readonly float left, top;

    public RowSignature(Rectangle clip, float scroll)
    {
        hash = new HashCode();
        left = clip.X;
        top = clip.Y - scroll;
        Bakeable = true;
        Top = float.MaxValue;
        Bottom = float.MinValue;
    }

    public bool Bakeable { get; private set; }

    /// <summary>The highest and lowest edges of anything drawn, in canvas units below the content's top.</summary>
    public float Top { get; private set; }
    public float Bottom { get; private set; }

    /// <summary>Something is drawn at all.</summary>
    public readonly bool Drawn => Bottom >= Top;

    public readonly int Result => hash.ToHashCode();

    public void Add<T>(T value) => hash.Add(value);

    public void Sign(SceneObject obj, float alpha)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var behaviours = obj.Behaviours;
        alpha = SceneRenderer.OwnAlpha(behaviours, alpha, out var image);
        if (alpha <= 0.002f) return;
        SignOwn(behaviours, alpha, image);
        var children = obj.ChildrenInDrawOrder;
        for (int i = 0; i < children.Count && Bakeable; i++) Sign(children[i], alpha);
    }

    /// <summary>
    /// Signs what an object draws itself, at the alpha its groups leave it (<paramref name="image"/>: its first enabled
    /// picture, as <see cref="SceneRenderer.OwnAlpha"/> finds it), not its children.
    /// </summary>
    public void SignOwn(IReadOnlyList<Behaviour> behaviours, float alpha, EngineImage? image)
    {
        for (int i = 0; i < behaviours.Count && Bakeable; i++)
        {
            var b = behaviours[i];
            if (!b.Enabled || b is not Widget widget) continue;
            switch (widget)
            {
                case EngineImage img:
                    Place(img);
                    hash.Add(SceneRenderer.Look(img, alpha));
                    break;
                case Text t:
                    Place(t);
                    hash.Add(t.Version);
                    hash.Add(t.Font);
                    hash.Add(t.FontSize);
                    hash.Add(t.Alignment);
                    hash.Add(t.VerticalAlignment);
                    hash.Add(t.WordWrap);
                    hash.Add(t.AutoShrink);
                    hash.Add(t.RichText);
                    hash.Add(SceneRenderer.Packed(Paint.Of(t.Color, alpha)));
                    hash.Add(SceneRenderer.Packed(Paint.Of(t.Outline, alpha)));
                    hash.Add(t.OutlineWidth);
                    hash.Add(t.Owner.WorldScale);
                    break;
                case Button button:
                    Place(button);
                    hash.Add(image == null);
                    hash.Add(SceneRenderer.Packed(Paint.Of(button.Color, alpha)));
                    hash.Add(button.IsInteractableInHierarchy);
                    break;
                case Toggle toggle:
                    Place(toggle);
                    hash.Add(toggle.IsOn);
                    hash.Add(SceneRenderer.Packed(Paint.Of(toggle.Color, alpha)));
                    hash.Add(toggle.Owner.Children.Count);
                    break;
                case Slider slider:
                    Place(slider);
                    hash.Add(slider.Value);
                    hash.Add(slider.Interactable);
                    hash.Add(SceneRenderer.Packed(Paint.Of(slider.Color, alpha)));
                    hash.Add(slider.Owner.Children.Count);
                    break;
                case InputField or ScrollView:
                    Bakeable = false;
                    return;
            }
        }
    }


    // Half a canvas unit is finer than a pixel at any window size the game opens at, and coarse enough that
    // the rounding of a scrolled placement never shows.
    private void Place(Widget widget)
    {
        var (x, y, w, h) = widget.GetCanvasRect();
        hash.Add((int)MathF.Round((x - left) * 2f));
        hash.Add((int)MathF.Round((y - top) * 2f));
        hash.Add((int)MathF.Round(w * 2f));
        hash.Add((int)MathF.Round(h * 2f));
        Top = MathF.Min(Top, y - top);
        Bottom = MathF.Max(Bottom, y - top + h);
    }
}
