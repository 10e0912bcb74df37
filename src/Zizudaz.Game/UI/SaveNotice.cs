using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>
/// Tells the player, in their language, what the saves report through <see cref="Platform.Saves"/>: once when the
/// game cannot save (it keeps trying at every save), once when saving works again, and, after a start that found
/// every copy of the save (or of the store's purchase records) damaged, where the damaged copy was kept. A tap or
/// a few seconds close it.
/// </summary>
public sealed class SaveNotice : ScreenNotice
{
    public const string CannotSaveText = "The game cannot save right now. Your progress is kept while it runs, and saving is tried again.";
    public const string SavingWorksText = "Saving works again.";
    public const string DamagedText = "Your save was damaged and no good copy was left, so a new game has begun. The damaged copy was kept at: {X}";
    public const string PurchasesDamagedText = "The store's record of your purchases was damaged and no good copy was left. The damaged copy was kept at: {X}";

    /// <summary>Seconds of real time a notice stays up; the one with a path stays longer, to be read.</summary>
    public const float ShownSeconds = 8f, DamagedShownSeconds = 20f;

    private static readonly Vector2 PanelSize = new(820f, 170f);

    private int seenVersion = -1;
    private bool toldCannotSave;
    private string? toldDamagedPath;
    private string? toldPurchasesPath;

    /// <summary>Builds the notice under <paramref name="root"/>, in front of every panel.</summary>
    public static SaveNotice Build(SceneObject root) =>
        Build<SaveNotice>(root, "SaveNotice", BottomBandY + 1.5f, PanelSize, Theme.DangerDark);

    protected override void Update()
    {
        var saves = Platform.Saves;
        int version = saves.Version;
        if (version != seenVersion)
        {
            seenVersion = version;
            Notice(saves);
        }
        base.Update();
    }

    private void Notice(SaveStatus saves)
    {
        string? damaged = saves.DamagedCopyPath;
        if (damaged != null && damaged != toldDamagedPath)
        {
            toldDamagedPath = damaged;
            Show(LocalizationManager.GetLocalizedElement(DamagedText).Replace("{X}", damaged), DamagedShownSeconds);
            return;
        }
        string? purchases = saves.DamagedPurchasesPath;
        if (purchases != null && purchases != toldPurchasesPath)
        {
            toldPurchasesPath = purchases;
            Show(LocalizationManager.GetLocalizedElement(PurchasesDamagedText).Replace("{X}", purchases), DamagedShownSeconds);
            return;
        }
        if (saves.CannotSave && !toldCannotSave)
        {
            toldCannotSave = true;
            Show(LocalizationManager.GetLocalizedElement(CannotSaveText), ShownSeconds);
        }
        else if (!saves.CannotSave && toldCannotSave)
        {
            toldCannotSave = false;
            Show(LocalizationManager.GetLocalizedElement(SavingWorksText), ShownSeconds);
        }
    }
}
