using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>The widgets of a panel built by <see cref="PanelFactory"/>; the panel fills <see cref="Content"/>.</summary>
public sealed class PanelView
{
    public PanelView(SceneObject root, Image frame, Text title, Button buttonClose, SceneObject content, Text? textTimer,
        Image? timerBar = null)
    {
        Root = root;
        Frame = frame;
        Title = title;
        ButtonClose = buttonClose;
        Content = content;
        TextTimer = textTimer;
        TimerBar = timerBar;
    }

    /// <summary>Built inactive: showing it opens the panel.</summary>
    public SceneObject Root { get; }

    public Image Frame { get; }
    public Text Title { get; }
    public Button ButtonClose { get; }

    /// <summary>Centre of the panel body, below the title ribbon.</summary>
    public SceneObject Content { get; }

    /// <summary>The countdown caption under the panel, when one was asked for.</summary>
    public Text? TextTimer { get; }

    /// <summary>The countdown's bar, full when the countdown starts.</summary>
    public Image? TimerBar { get; }
}
