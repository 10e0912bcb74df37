/*
 * Covers a projectile's curve, its flight and what becomes of it on landing. The curve is tested
 * as plain arithmetic; the flights need Build, a monster in cell 0 and ticks of 60 a second, of
 * which a flight takes 30. Projectiles made by Throw are destroyed after landing, while those from
 * a monster's MakeAttack are parked and used again. Most flights run at level 11, where the enemy
 * has 100 health and a level 1 monster's hit takes 50.
 */
using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Combat;

public class ProjectileTests : CombatWorld
{
    private static readonly Vector3 Start = new(1f, -3f, -2000f);
    private static readonly Vector3 End = new(1f, 5f, -2000f);

    [Theory]
    [InlineData(0, 2.5f)]
    [InlineData(1, -0.5f)]
    public void ControlPoint_IsTheMidpointMovedOneAndAHalfUnitsSideways(int side, float expectedX)
    {
        // The midpoint is (1, 1); side 0 adds 1.5 to X and gives 2.5, side 1 subtracts it and
        // gives -0.5.
        var control = Projectile.ControlPoint(Start, End, side);
        Assert.Equal(new Vector3(expectedX, 1f, -2000f), control);
    }

    [Fact]
    public void Bezier_StartsAndEndsAtTheEndPoints_AndBowsTowardTheControlPoint()
    {
        var c = Projectile.ControlPoint(Start, End, 0);
        Assert.Equal(Start, Projectile.Bezier(Start, c, c, End, 0f));
        Assert.Equal(End, Projectile.Bezier(Start, c, c, End, 1f));
        var middle = Projectile.Bezier(Start, c, c, End, 0.5f);
        // With both inner points equal, the cubic weights at one half are 1/8, 3/4 and 1/8: 0.125
        // * 2 + 0.75 * 2.5 = 2.125.
        Assert.Equal(0.125f * (Start.X + End.X) + 0.75f * c.X, middle.X, 4);
    }

    /// <summary>
    /// Makes the projectile straight from the first template, without the monster's own throw, so
    /// it does not go back to be parked. Its owner is made active before Setup starts the flight.
    /// </summary>
    private Projectile Throw(Monster monster)
    {
        var projectile = ProjectileTemplates.All[0](Board.GlobalContainer!);
        projectile.Owner.SetActive(true);
        projectile.Setup(monster);
        return projectile;
    }

    [Fact]
    public void Flight_TakesHalfASecond_ThenHitsAndGoesAway()
    {
        Progress.game.CurrentEnemy = 11;
        Build();
        var monster = PlaceMonster(0);
        var projectile = Throw(monster);

        Assert.Equal(monster.Owner.WorldPosition.X, projectile.a.X);
        Assert.Equal(-2000f, projectile.Owner.LocalPosition.Z);
        Assert.Equal(Enemy.Owner.WorldPosition.Y, projectile.b.Y);
        Assert.Equal(projectile.c, projectile.d);
        Assert.Contains(projectile, Board.Projectiles);

        // After 25 frames it is still in the air; 35 are past the landing, so exactly one hit has
        // been taken.
        Tick(25);
        Assert.Equal(100f, Enemy.CurrentHealth);
        Tick(10);

        Assert.Equal(50f, Enemy.CurrentHealth);
        Assert.True(Coins >= 10);
        Assert.True(projectile.Owner.IsDestroyed);
        Assert.Empty(Board.Projectiles);
    }

    [Fact]
    public void Flight_FollowsTheWorldCurve_EvenUnderAMovedAndScaledContainer()
    {
        Progress.game.CurrentEnemy = 11;
        Build();
        var container = Board.GlobalContainer!;
        // Under a container at the origin with scale 1, local and world positions would agree and
        // a mix-up between them would go unseen.
        container.LocalPosition += new Vector3(0.7f, -0.4f, 0f);
        container.LocalScale = new Vector2(1.25f, 0.8f);
        var projectile = Throw(PlaceMonster(0));

        // A new projectile starts on the first frame and moves from the second, a thirtieth of the way a frame.
        for (int frame = 1; frame <= 25; frame++)
        {
            Tick();
            var expected = Projectile.Bezier(projectile.a, projectile.c, projectile.d, projectile.b, frame / 30f);
            var at = projectile.Owner.WorldPosition;
            Assert.Equal(expected.X, at.X, 3);
            Assert.Equal(expected.Y, at.Y, 3);
            Assert.Equal(projectile.a.Z, at.Z);
        }
    }

    [Fact]
    public void AMonstersThrow_IsParkedOutOfSightAfterLanding_AndFliesAgainForTheNextThrowOfItsLook()
    {
        Progress.game.CurrentEnemy = 11;
        Build();
        // With a single template, every throw has the same look, so the second can take the parked
        // projectile.
        Board.ProjectilesTemplates = new[] { ProjectileTemplates.All[1] };
        var monster = PlaceMonster(0);

        monster.MakeAttack();
        var first = Assert.Single(Board.Projectiles);
        TickSeconds(0.6f);
        Assert.Empty(Board.Projectiles);
        // Parked means kept alive with its picture switched off and out of the board's list of
        // projectiles.
        Assert.False(first.Owner.IsDestroyed);
        Assert.False(first.IsFlying);
        Assert.False(first.Picture!.Enabled);
        Assert.Equal(50f, Enemy.CurrentHealth);

        monster.MakeAttack();
        Assert.Same(first, Assert.Single(Board.Projectiles));
        Assert.Equal(monster.Owner.WorldPosition.X, first.a.X);
        Assert.Same(Board.GlobalContainer, first.Owner.Parent);
        TickSeconds(0.6f);

        Assert.Empty(Board.Projectiles);
        // The second hit of 50 uses up the 100 health, so the level rises from 11 to 12.
        Assert.Equal(12, Progress.game.CurrentEnemy);
    }

    [Fact]
    public void AThrowOfALookWithNoneParked_TakesOneParkedOfAnotherLook_InItsPicture()
    {
        Progress.game.CurrentEnemy = 11;
        Build();
        var monster = PlaceMonster(0);
        Board.ProjectilesTemplates = new[] { ProjectileTemplates.All[0] };
        monster.MakeAttack();
        var star = Assert.Single(Board.Projectiles);
        TickSeconds(0.6f);

        Board.ProjectilesTemplates = new[] { ProjectileTemplates.All[2] };
        monster.MakeAttack();

        var bomb = Assert.Single(Board.Projectiles);
        Assert.Same(star, bomb);
        // Template index 2 is look 3: the reused projectile must take on the name, sprite and spin
        // of the new look, and start unturned whatever its last flight left.
        Assert.Equal((3, "Projectile_3", "Projectiles/3", 360f),
            (bomb.Look, bomb.Owner.Name, bomb.Picture!.Sprite, bomb.SpinDegreesPerSecond));
        Assert.Equal(0f, bomb.Owner.Rotation);
    }

    [Fact]
    public void AHitHidingAProjectileStillToLand_SkipsItThatFrame_AndShownAgainItLandsFromWhereItWas()
    {
        Progress.game.CurrentEnemy = 11;
        Build();
        var monster = PlaceMonster(0);
        var thrown = new[] { Throw(monster), Throw(monster), Throw(monster) };
        int hits = 0;
        // The event fires while the landings of that frame are still being worked through, so
        // hiding the second here changes the set in mid-pass. Only coins from hits are counted.
        CoinManager.OnCoinsChanged += change =>
        {
            if (change.Source != CurrencySource.Hit) return;
            hits++;
            if (hits == 1) thrown[1].Owner.SetActive(false);
        };

        // The three land in one frame: the second is hidden by the first's hit, the third is neither skipped nor repeated.
        Tick(30);
        Assert.Equal(0, hits);
        Tick();
        Assert.Equal(2, hits);
        Assert.True(thrown[1].IsFlying);
        // The hidden projectile has left the board's list yet is still flying, and one frame after
        // being shown again it lands.
        Assert.Empty(Board.Projectiles);

        thrown[1].Owner.SetActive(true);
        Tick();
        Assert.Equal(3, hits);
        Assert.False(thrown[1].IsFlying);
    }

    [Fact]
    public void FailingHit_IsLoggedWithMessageAndTrace_AndTheProjectileStillGoes()
    {
        Build();
        var monster = PlaceMonster(0);
        // Leaves a null in the pool of income pop-ups, so that showing the hit's income throws
        // inside the landing.
        MoneyPopupsManager.Instance.MonstersIncome[0] = null!;
        var projectile = Throw(monster);

        TickSeconds(0.6f);

        var line = Assert.Single(DebugLog.Errors);
        // The expected text comes from a new exception, so it matches the runtime's own wording in
        // whatever language it uses.
        Assert.StartsWith(new NullReferenceException().Message + "=", line);
        Assert.Contains(nameof(MoneyPopupsManager.ShowMonsterIncome), line);
        Assert.True(projectile.Owner.IsDestroyed);
        Assert.Empty(Board.Projectiles);
    }
}
