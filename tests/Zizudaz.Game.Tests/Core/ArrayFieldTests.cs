/*
 * Checks that stored array values overwrite the fresh array by position while its length stays:
 * {7} gives {7, 2, 3}, and a fourth stored value is dropped.
 */
using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Core;

/// <summary>A saved state with an array field, which loads position by position into the fresh array.</summary>
public sealed class ScoreBoard : ProgressBase<ScoreBoard>
{
    private int[] _scores = { 1, 2, 3 };

    public static int[] scores => Instance._scores;

    protected override void OnLoaded() { }

    internal static void Forget() => ResetForTests();
}

public class ArrayFieldTests : CoreWorld
{
    private const string Key = "Int32[]+_scores";

    [Theory]
    [InlineData(new[] { 7 }, new[] { 7, 2, 3 })]
    [InlineData(new[] { 7, 8, 9, 10 }, new[] { 7, 8, 9 })]
    public void StoredArray_FillsOnlyThePositionsTheFreshArrayHas(int[] stored, int[] expected)
    {
        // The instance is static, so one left from an earlier case would be returned without
        // reading the text stored below.
        ScoreBoard.Forget();
        Store.SetString(Key, ProgressStartTests.XmlOf(stored, typeof(int[])));

        Assert.Equal(expected, ScoreBoard.scores);

        ScoreBoard.Save();
        Assert.True(Store.HasKey(Key));
        ScoreBoard.Forget();
    }
}
