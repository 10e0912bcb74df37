using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>One monster figure: its identifier and the controller that animates it.</summary>
public sealed class MonsterAvatar : Behaviour
{
    /// <summary>Canvas size of a figure picture; a cell is about 220 px.</summary>
    public static readonly Vector2 FigureSize = new(184f, 184f);

    public string CatID = "";
    public MonsterAnimController AnimController = null!;

    /// <summary>
    /// Builds a figure under <paramref name="container"/>: a root with the animator and controller, and a
    /// "Figure" child holding the picture "Avatars/Monsters/&lt;catID&gt;" that the controller moves.
    /// </summary>
    public static MonsterAvatar Create(string catID, SceneObject container)
    {
        var root = new SceneObject("Avatar_" + catID, container);
        var figure = new SceneObject("Figure", root);
        var image = figure.AddBehaviour<Image>();
        image.Sprite = "Avatars/Monsters/" + catID;
        image.Size = FigureSize;
        image.PreserveAspect = true;

        var animator = root.AddBehaviour<Animator>();
        var controller = root.AddBehaviour<MonsterAnimController>();
        controller.Animator = animator;
        controller.Figure = figure;

        var avatar = root.AddBehaviour<MonsterAvatar>();
        avatar.CatID = catID;
        avatar.AnimController = controller;
        return avatar;
    }
}
