using System.Numerics;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Rewards;

/// <summary>
/// One row of the collections panel: the big picture with the collection's number, its rarity and bonus, its six
/// part tiles, and "Collect" once all six are owned; a completed collection shows its frame and the collected badge.
/// </summary>
public sealed class UIColectionItem : Behaviour
{
    private const float CompletedAlpha = 1f;
    private const float WaitingAlpha = 0.5f;
    private const float PopScale = 1.06f;
    private const float PopSeconds = 0.12f;

    /// <summary>The visible content, switched off while the row is scrolled far out of view.</summary>
    public SceneObject? root;

    /// <summary>The row's box in the list.</summary>
    public Image? rect;

    public Button? buttonCollect;
    public Text? textReward;
    public Text? textNameCollections;
    public Text? textRarity;

    /// <summary>Shown once the collection is completed.</summary>
    public SceneObject? panelCollected;

    public List<ColectionObjects> colectionObjects = new(Collection.PartCount);
    public Image? imageBigBackground;
    public Image? imageBigSmallIcon;
    public Image? imageBigFrame;

    /// <summary>Parts owned out of six.</summary>
    public Text? textProgress;

    /// <summary>Fades the big picture: bright once completed.</summary>
    public AlphaGroup? mainIconImageCollected;

    /// <summary>Canvas pixels of the big picture at factor 1.</summary>
    public float BigSize = 200f;

    private Collection? collection1;
    private CollectionGraphicSettings? setting;
    private Action<int>? OnCollect;

    /// <summary>The collection the row shows now.</summary>
    public Collection? Collection => collection1;

    public void Init(Collection collection, Action<int> OnCollect)
    {
        this.OnCollect = OnCollect;
        collection1 = collection;
        setting = GraphicManager.Instance.GetGraphicSettingsById(collection.idColection);

        if (textReward != null)
        {
            textReward.Value = LocalizationManager.GetLocalizedElement(collection.GetTextReward());
            textReward.Font = LocalizationManager.Instance.ChooseFont(LanguageNames.English);
        }
        // The rarity reads as its name in every language.
        if (textRarity != null) textRarity.Value = Services.LocalizationManager.GetLocalizedElement(collection.collectionType.ToString());
        if (textNameCollections != null) textNameCollections.Value = collection.name;

        int id = collection.idColection;
        var big = new Vector2(BigSize, BigSize);
        if (imageBigBackground != null)
        {
            imageBigBackground.Sprite = setting?.spriteMainBackground;
            imageBigBackground.Size = big;
        }
        if (imageBigSmallIcon != null)
        {
            imageBigSmallIcon.Sprite = setting?.spriteMainBigSmallIcon;
            // The icon picture is twice the card's base, so the factor of about 0.5 makes it fill the card.
            imageBigSmallIcon.Size = big * (2f * CollectionTable.IconFactor(id));
        }
        if (imageBigFrame != null)
        {
            imageBigFrame.Sprite = setting?.spriteMainBigFrame;
            imageBigFrame.Size = big * 1.2f;
            var at = CollectionTable.FramePosition(id) / Canvas.PixelsPerUnit;
            imageBigFrame.Owner.LocalPosition = new Vector3(at.X, at.Y, imageBigFrame.Owner.LocalPosition.Z);
        }

        int owned = 0;
        for (int k = 0; k < colectionObjects.Count && k < collection.collectionElements.Count; k++)
        {
            bool collected = collection.collectionElements[k].collected;
            colectionObjects[k].Show(setting, collected, k, 0);
            if (collected) owned++;
        }
        if (textProgress != null)
        {
            var culture = System.Globalization.CultureInfo.InvariantCulture;
            textProgress.Value = owned.ToString(culture) + "/" + Collection.PartCount.ToString(culture);
            textProgress.Owner.SetActive(!collection.IsCollected);
        }
        ShowState(owned == Collection.PartCount, collection.IsCollected);
    }

    /// <summary>"Collect": the panel completes the collection; the row answers with a short pop.</summary>
    public void OnbuttonCollectClick()
    {
        if (collection1 == null) return;
        OnCollect?.Invoke(collection1.idColection);
        if (rect != null && IsActiveAndEnabled) StartRoutine(Pop(rect.Owner));
    }

    protected override void OnEnable()
    {
        Connect(buttonCollect, OnbuttonCollectClick);
    }

    protected override void OnDisable()
    {
        if (rect != null) rect.Owner.LocalScale = Vector2.One;
    }

    private void ShowState(bool allParts, bool completed)
    {
        panelCollected?.SetActive(completed);
        buttonCollect?.Owner.SetActive(!completed);
        if (buttonCollect != null) buttonCollect.Interactable = allParts && !completed;
        imageBigFrame?.Owner.SetActive(completed);
        if (mainIconImageCollected != null) mainIconImageCollected.Alpha = completed ? CompletedAlpha : WaitingAlpha;
    }

    private System.Collections.IEnumerator Pop(SceneObject target)
    {
        yield return Tween.Scale(this, target, new Vector2(PopScale, PopScale), PopSeconds, ease: Ease.OutQuad);
        Tween.Scale(this, target, Vector2.One, PopSeconds, ease: Ease.OutQuad);
    }
}
