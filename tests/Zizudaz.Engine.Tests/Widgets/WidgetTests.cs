/*
 * Checks the widgets and the helpers they lean on: rich text, text versions, colours, animator
 * parameters and time, tweens, input fields and random ranges. Tests that depend on time or input
 * move the engine on with Tick, at 60 frames a second, so frame counts stand for exact durations.
 * Text tests read Version, which must rise once for each real change of content and stay put
 * otherwise. Random tests set the seed themselves, because GameRandom is shared static state.
 */
using System.Numerics;

namespace Zizudaz.Engine.Tests.Widgets;

public sealed class WidgetTests : EngineTest
{
    /// <summary>
    /// Expected runs are written as text|colour and joined by semicolons, with - for no colour.
    /// Closing a nested colour returns to the outer one, so z is red again. Bold and size tags
    /// vanish but still split runs, while an unknown tag or colour name stays as text.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain|-")]
    [InlineData("a<color=#FF0000>b</color>c", "a|-;b|#FF0000FF;c|-")]
    [InlineData("<color=red>x<color=#00FF0080>y</color>z</color>", "x|#FF0000FF;y|#00FF0080;z|#FF0000FF")]
    [InlineData("<b>bold</b> <size=40>big</size>", "bold|-; |-;big|-")]
    [InlineData("1 < 2 <unknown>", "1 < 2 <unknown>|-")]
    [InlineData("<color=nosuch>x</color>", "<color=nosuch>x|-")]
    public void RichText_SplitsIntoColouredRuns(string text, string expected)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, runs);
        // Runs carry a start and length within the source string, tags included, so the shown text
        // is cut from the original.
        var shown = string.Join(';', runs.Select(r => $"{text.Substring(r.Start, r.Length)}|{(r.HasColor ? r.Color.ToString() : "-")}"));
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void Text_BumpsVersion_OnlyWhenTheValueChanges()
    {
        var text = Make<Text>("t");
        text.SetNumber(5);
        int version = text.Version;
        text.SetNumber(5);
        // The same content arriving by another route is no change, so the version must hold
        // whether it came as a number or a string.
        text.Value = "5";
        Assert.Equal(version, text.Version);
        text.SetNumber(6);
        Assert.Equal("6", text.Value);
        Assert.Equal(version + 1, text.Version);
    }

    [Fact]
    public void Text_WrittenAsCharacters_ReadsBack_AndBumpsVersionOnlyOnChange()
    {
        var text = Make<Text>("t");
        text.Value = "12";
        int version = text.Version;
        text.SetChars("12");
        Assert.Equal(version, text.Version);
        text.SetChars("1.50K");
        Assert.Equal(version + 1, text.Version);
        Assert.Equal("1.50K", text.Chars.ToString());
        Assert.Equal("1.50K", text.Value);
        // Longer than the buffer first made, then shorter again: nothing of the longer text is left over.
        text.SetChars("a text longer than sixteen characters");
        text.SetChars("7");
        Assert.Equal("7", text.Value);
        text.Value = "7";
        text.SetNumber(7);
        // Three changes since the version was taken: "1.50K", the long text and "7". The two later
        // writes of 7 repeat what is there and add nothing.
        Assert.Equal(version + 3, text.Version);
        text.Value = "plain";
        Assert.Equal("plain", text.Chars.ToString());
    }

    [Fact]
    public void Text_WrittenAsCharacters_AllocatesNothing_OnceItsBufferHasGrown()
    {
        var text = Make<Text>("t");
        // Nine characters, longer than anything the loop writes, so the buffer does not have to
        // grow while allocations are counted.
        text.SetChars("1234.56aa");
        text.SetNumber(-5);
        // Counts this thread's allocations only, so work on other threads cannot upset the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            // Alternating with the number below makes every call a real change; repeated content
            // could pass without writing anything.
            text.SetChars(i % 2 == 0 ? "999.99K" : "1.00M");
            text.SetNumber(i);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Rgba_ParsesHex_AndRejectsJunk()
    {
        // Six digits leave alpha at FF, eight set it from the last pair, and a wrong length
        // throws.
        Assert.Equal(new Rgba(0x12, 0x34, 0x56, 0xFF), Rgba.FromHex("#123456"));
        Assert.Equal(new Rgba(0x12, 0x34, 0x56, 0x78), Rgba.FromHex("#12345678"));
        Assert.Throws<FormatException>(() => Rgba.FromHex("#12"));
    }

    [Fact]
    public void Animator_TriggerIsConsumedOnce()
    {
        var animator = Make<Animator>("a");
        Assert.False(animator.ConsumeTrigger("Attack"));
        animator.SetTrigger("Attack");
        animator.SetInteger("Level", 7);
        animator.SetBool("Dead", true);
        // Looking at a trigger leaves it set; only ConsumeTrigger clears it, so the second consume
        // returns false.
        Assert.True(animator.IsTriggerSet("Attack"));
        Assert.True(animator.ConsumeTrigger("Attack"));
        Assert.False(animator.ConsumeTrigger("Attack"));
        Assert.Equal(7, animator.GetInteger("Level"));
        Assert.True(animator.GetBool("Dead"));
    }

    [Fact]
    public void Animator_FindsAParameterByItsName_WhicheverStringCarriesIt()
    {
        var animator = Make<Animator>("a");
        Assert.False(animator.GetBool("Victory"));
        // Asked twice before the parameter exists, so a lookup that finds nothing must not stop
        // the name from being found once it is set.
        Assert.False(animator.GetBool("Victory"));

        // Built at run time, so this is a different string object from the literal used to read
        // it; names must match by content and not by reference.
        animator.SetBool(string.Concat("Vic", "tory"), true);
        Assert.True(animator.GetBool("Victory"));
        Assert.True(animator.HasParameter(new string("Victory".AsSpan())));
        Assert.False(animator.HasParameter("VictoryID"));
        animator.SetInteger("VictoryID", 2);
        Assert.Equal(2, animator.GetInteger(string.Concat("Victory", "ID")));
    }

    /// <summary>
    /// At 60 frames a second, 30 frames give 0.5 s and the disabled frames add nothing. Then 15
    /// frames at double speed add 0.25 × 2 = 0.5, making 1. Play starts again from zero but keeps
    /// the speed, so 6 frames give 0.1 × 2 = 0.2.
    /// </summary>
    [Fact]
    public void Animator_StateTime_CountsGameTimeWhileEnabled_TimesItsSpeed_FromEachPlay()
    {
        var animator = Make<Animator>("a");
        animator.Play("Idle");
        Tick(30);
        Assert.Equal(0.5f, animator.StateTime, 4);

        animator.Enabled = false;
        Tick(30);
        Assert.Equal(0.5f, animator.StateTime, 4);

        animator.Enabled = true;
        animator.Speed = 2f;
        Tick(15);
        Assert.Equal(1f, animator.StateTime, 4);

        animator.Play("Attack");
        Tick(6);
        Assert.Equal(("Attack", 0.2f), (animator.CurrentState, MathF.Round(animator.StateTime, 4)));
    }

    [Fact]
    public void Tween_ReachesTheTargetExactly_AndStopsWithItsOwner()
    {
        var image = Make<Image>("img");
        image.Size = new Vector2(100f, 100f);
        var tween = Tween.Size(image, image, new Vector2(200f, 50f), 0.5f, ease: Ease.OutBack);
        // Half a second is 30 frames, and one more makes sure the end is passed. OutBack
        // overshoots on its way, so exact equality requires the tween to finish on its target.
        Tick(31);
        Assert.Equal(new Vector2(200f, 50f), image.Size);
        Assert.False(tween.IsRunning);

        var group = image.Owner.AddBehaviour<AlphaGroup>();
        var fade = Tween.Alpha(image, group, 0f, 1f, unscaled: true);
        // Game time stands still, but an unscaled tween goes on: 30 frames are half of its one
        // second, so alpha is about halfway.
        Time.TimeScale = 0f;
        Tick(30);
        Assert.InRange(group.Alpha, 0.45f, 0.55f);
        image.Owner.SetActive(false);
        // No frame runs after the owner is deactivated, so the tween must already report itself
        // stopped.
        Assert.False(fade.IsRunning);
    }

    [Fact]
    public void InputField_TakesTypedText_UpToItsLimit_AndEndsEditOnEnter()
    {
        var field = Make<InputField>("name");
        field.Size = new Vector2(400f, 80f);
        field.CharacterLimit = 5;
        string? ended = null;
        field.OnEndEdit += s => ended = s;

        Tap(new Vector2(540f, 960f));
        Assert.True(field.IsFocused);
        // The limit of five keeps "Bearl", backspace leaves "Bear", and Enter reports that text
        // and gives up focus.
        Host.Input.Type("Bearly");
        Tick();
        Host.Input.PressKey(Key.Backspace);
        Tick();
        Host.Input.PressKey(Key.Enter);
        Tick();

        Assert.Equal("Bear", field.Text);
        Assert.Equal("Bear", ended);
        Assert.False(field.IsFocused);
    }

    /// <summary>
    /// The bear emoji takes two chars, so the text before any x is five long. Backspace must remove
    /// both halves, and a limit of 4 must leave the emoji out whole instead of keeping half. A
    /// limit of 0 means no limit.
    /// </summary>
    [Theory]
    [InlineData("B\u00e4r\U0001F43B", 0, true, "B\u00e4r")]
    [InlineData("B\u00e4r\U0001F43B", 4, false, "B\u00e4r")]
    [InlineData("B\u00e4r\U0001F43Bx", 5, false, "B\u00e4r\U0001F43B")]
    public void InputField_BackspaceAndLimit_NeverSplitASurrogatePair(string typed, int limit, bool backspace, string expected)
    {
        var field = Make<InputField>("name");
        field.Size = new Vector2(400f, 80f);
        field.CharacterLimit = limit;

        Tap(new Vector2(540f, 960f));
        Host.Input.Type(typed);
        Tick();
        if (backspace)
        {
            Host.Input.PressKey(Key.Backspace);
            Tick();
        }

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void GameRandom_RangesRespectTheirBounds_AndSeedRepeats()
    {
        GameRandom.Seed(7);
        // ToArray draws the numbers now; a lazy sequence would draw them only after the second
        // Seed and compare the wrong values.
        var first = Enumerable.Range(0, 50).Select(_ => GameRandom.Range(0, 3)).ToArray();
        GameRandom.Seed(7);
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => GameRandom.Range(0, 3)));
        // The upper bound of an integer range is excluded, so Range(0, 3) gives 0 to 2, while an
        // empty range such as (4, 4) returns its lower bound.
        Assert.All(first, v => Assert.InRange(v, 0, 2));
        Assert.Equal(4, GameRandom.Range(4, 4));
        Assert.InRange(GameRandom.Range(1f, 2f), 1f, 2f);
    }
}
