namespace Zizudaz.Desktop;

/// <summary>Paints one figure: the shared bear with its look's layers in order.</summary>
internal sealed class MonsterPainter(MonsterLook look) : ISpritePainter
{
    public int Width => Bear.Size;
    public int Height => Bear.Size;
    public MonsterLook Look => look;

    public void Paint()
    {
        look.Back?.Invoke(look);
        if (look.Body) BearBody.Trunk(look);
        look.Outfit?.Invoke(look);
        look.Held?.Invoke(look);
        BearBody.Paws(look);
        BearBody.Head(look);
        BearFace.Draw(look);
        look.Mask?.Invoke(look);
        look.Hat?.Invoke(look);
    }
}
