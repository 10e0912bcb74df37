using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Board;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Hud;

/// <summary>
/// The side buttons in a wide window: out in the room beside the canvas, one larger column a side, and exactly as
/// ever in a window of 9:16 or narrower; a live resize switches between the two.
/// </summary>
public sealed class WideSidesTests : BoardWorld
{
    private static HUD Hud => HUD.Instance;

    // A player past the lessons: every side button is out.
    public WideSidesTests() => Progress.game.TutorialStep = GameSettings.TutorialDoneStep;

    private void Resize(float width, float height)
    {
        Device.ScreenWidth = width;
        Device.ScreenHeight = height;
        Tick();
    }

    /// <summary>Every side button's face, shown or not, with its slot: the table's rows beside the enemy, then the offer buttons.</summary>
    private static List<(HudSlot Slot, SceneObject Face)> Slots()
    {
        var faces = HudButtons.Rows.Where(r => r.Slot.Side is HudSide.Left or HudSide.Right)
            .Select(r => (r.Slot, Hud.ButtonOf(r)!.Owner)).ToList();
        var offers = Hud.Owner.Find("OfferButtons")!;
        faces.Add((HudButtons.SpecialOfferSlot, offers.Find("ButtonSpecialOffer1")!));
        faces.Add((HudButtons.SpecialOfferSlot, offers.Find("ButtonSpecialOffer2")!));
        faces.Add((HudButtons.NoAdsSlot, offers.Find("ButtonNoAds")!));
        return faces;
    }

    private static IEnumerable<SceneObject> Faces() => Slots().Select(s => s.Face);

    private static bool Shown(SceneObject face) => face.ActiveInHierarchy;

    private static (float X, float Y, float Width, float Height) Rect(SceneObject face) =>
        face.GetBehaviour<Image>()!.GetCanvasRect();

    private static Vector2 Centre(SceneObject face)
    {
        var (x, y, w, h) = Rect(face);
        return new Vector2(x + w * 0.5f, y + h * 0.5f);
    }

    /// <summary>Everything the layout sets, for every face: place, scale, caption and countdown pill.</summary>
    private static List<string> Layout() => Faces().Select(face =>
    {
        var label = face.Find("Label")?.GetBehaviour<Text>();
        var pill = face.Find("TimerPill")?.GetBehaviour<Image>();
        // The scale a button rests at; a pulse swells it around that.
        var scale = face.GetBehaviour<ButtonAnimatorController>()?.RestScale ?? face.LocalScale;
        return $"{face.Name} {face.LocalPosition} {scale} {label?.Owner.LocalPosition} {label?.Size} {label?.FontSize} "
            + $"{pill?.Owner.LocalPosition} {pill?.Size}";
    }).ToList();

    [Theory]
    [InlineData(540f, 960f, false)]   // the default window
    [InlineData(720f, 1600f, false)]  // narrower than 9:16: bars above and below
    [InlineData(1000f, 1080f, false)] // bars at the sides, too narrow for a column
    [InlineData(1200f, 700f, true)]
    [InlineData(1920f, 1080f, true)]
    [InlineData(3440f, 1080f, true)]  // very wide: the columns stay near the canvas
    public void TheSideButtons_FollowTheWindowsProportions_AndComeBackExactly(float width, float height, bool wide)
    {
        LoadLevel();
        var asBuilt = Layout();

        Resize(width, height);

        Assert.Equal(wide, Hud.SidesAreWide);
        if (!wide) Assert.Equal(asBuilt, Layout());
        else
        {
            float beside = SideSpace.Beside(width, height);
            var shown = Faces().Where(Shown).ToList();
            Assert.NotEmpty(shown);
            foreach (var group in Slots().Where(s => Shown(s.Face)).GroupBy(s => s.Slot.Side))
            {
                var column = group.OrderBy(s => s.Slot.WidePlace).Select(s => s.Face).ToList();
                Assert.All(column, f => Assert.Equal(group.Key == HudSide.Left, Centre(f).X < 0f));
                // One column a side, top to bottom in the table's order, each button and caption clear of the next.
                Assert.Single(column.Select(f => MathF.Round(Centre(f).X)).Distinct());
                var ys = column.Select(f => Centre(f).Y).ToList();
                Assert.Equal(ys.Order(), ys);
                Assert.All(ys.Zip(ys.Skip(1)), p => Assert.True(p.Second - p.First >= HudSlot.WidePitch - 0.01f));
                float reach = MathF.Abs(Centre(column[0]).X - (group.Key == HudSide.Left ? 0f : Canvas.Width));
                Assert.InRange(reach, SideSpace.ColumnWidth * 0.5f, HudSlot.WideReach + 0.01f);
            }
            foreach (var face in shown)
            {
                var (x, y, w, h) = Rect(face);
                bool left = x < 0f;
                // Wholly beside the canvas, inside the window.
                Assert.True(left ? x + w < 0f && x > -beside : x > Canvas.Width && x + w < Canvas.Width + beside, face.Name);
                Assert.InRange(y, 0f, Canvas.Height - h);
                var caption = face.Find("Label")?.GetBehaviour<Text>() ?? face.Find("TimerPill")!.Find("TextTimer")!.GetBehaviour<Text>()!;
                var (cx, cy, cw, ch) = caption.GetCanvasRect();
                Assert.True(caption.FontSize * caption.Owner.WorldScale.Y >= 31f, $"{face.Name}'s caption is drawn below 31 px");
                Assert.True(left ? cx + cw < 0f && cx > -beside : cx > Canvas.Width && cx + cw < Canvas.Width + beside, face.Name);
                Assert.True(cy + ch <= Canvas.Height, face.Name);
            }
        }

        Resize(Canvas.Width, Canvas.Height);
        Assert.False(Hud.SidesAreWide);
        Assert.Equal(asBuilt, Layout());
    }

    [Fact]
    public void BesideTheEnemy_EveryCaptionAndCountdown_StandsWhereTheFitTestMeasuresIt()
    {
        // The desktop's fit test measures each caption in the three languages at its slot's looks: the scene must draw
        // it there, the built one and the one laid out again after a wide window alike.
        LoadLevel();
        Resize(540f, 960f);
        EveryOneWhereItsSlotPutsIt();
        Resize(1200f, 700f);
        Resize(540f, 960f);
        EveryOneWhereItsSlotPutsIt();
    }

    private static void EveryOneWhereItsSlotPutsIt()
    {
        foreach (var (slot, face) in Slots())
        {
            var label = face.Find("Label")?.GetBehaviour<Text>();
            var timer = face.Find("TimerPill")?.Find("TextTimer")?.GetBehaviour<Text>();
            var caption = label ?? timer!;
            var looks = SideButtonLooks.NarrowCaptionAt(slot);
            var pill = SideButtonLooks.NarrowPill;
            var (at, size, fontSize) = label != null ? (new Vector2(looks.X, looks.Y), looks.Size, looks.FontSize) : (pill.At, pill.TextSize, pill.FontSize);
            // The countdown's pill carries it; the pill sits on the button.
            var place = label != null ? caption.Owner.LocalPosition : caption.Owner.Parent!.LocalPosition;

            Assert.Equal(at, new Vector2(place.X, place.Y));
            Assert.Equal(size, caption.Size);
            Assert.Equal(fontSize, caption.FontSize);
        }
    }

    [Fact]
    public void AHiddenButton_LeavesNoHoleInTheWideColumn_AndTakesItsPlaceBackWhenShown()
    {
        LoadLevel();
        Resize(1200f, 700f);
        var dailyBonus = Hud.ButtonDailyBonus!.Owner;
        var quests = Hud.ButtonDailyMissions!.Owner;
        Hud.PanelDaillyBonus!.SetActive(false);
        Tick();
        var questsClosedUp = Centre(quests);

        Hud.PanelDaillyBonus.SetActive(true);
        Tick();

        // Settings, Ranking, then the daily bonus: the quests move one place down for it.
        Assert.Equal(HudSlot.WideCentre(HudSide.Left, 2, SideSpace.Beside(1200f, 700f)).Y, Centre(dailyBonus).Y, 1);
        Assert.Equal(questsClosedUp.Y + HudSlot.WidePitch, Centre(quests).Y, 1);
    }

    [Fact]
    public void APressInTheSideSpace_ReachesItsButton_ButNotThroughAnOpenPanel()
    {
        LoadLevel();
        Resize(1200f, 700f);
        var quests = Centre(Hud.ButtonDailyMissions!.Owner);
        var settings = Centre(Hud.ButtonSettings!.Owner);
        Assert.True(quests.X < 0f);

        Host.Input.Press(quests);
        Tick();
        Host.Input.Release(quests);
        Tick();
        Assert.True(Hud.PanelDailyMissions!.ActiveSelf);

        // The panel's backdrop reaches over the side space: the buttons there are dimmed and a press stops at it.
        var backdrop = Hud.PanelDailyMissions.Find("Backdrop")!.GetBehaviour<Image>()!;
        Assert.True(backdrop.ContainsCanvasPoint(settings));
        Host.Input.Press(settings);
        Tick();
        Host.Input.Release(settings);
        Tick();
        Assert.False(Hud.PanelSettings!.ActiveSelf);
    }

    [Fact]
    public void TheFocusRing_ReachesTheSideButtons_BesideTheCanvas()
    {
        LoadLevel();
        Resize(1200f, 700f);
        var navigator = SceneManager.ActiveScene.Roots
            .Select(r => r.FindDeep("KeyboardFocus")?.GetBehaviour<KeyboardNavigator>()).First(n => n != null)!;
        var target = Hud.ButtonDailyMissions!;

        for (int i = 0; i < 40 && navigator.Focus!.Focused != target; i++)
        {
            Host.Input.PressAction(GameAction.FocusNext);
            Tick();
        }
        Assert.Same(target, navigator.Focus!.Focused);
        Host.Input.PressAction(GameAction.Confirm);
        Tick();

        Assert.True(Hud.PanelDailyMissions!.ActiveSelf);
    }
}
