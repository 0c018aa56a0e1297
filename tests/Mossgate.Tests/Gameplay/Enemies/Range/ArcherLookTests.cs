namespace Mossgate.Tests.Gameplay.Enemies.Range;

public sealed class ArcherLookTests
{
    /// <summary>The facing angle, whether the bow is drawn, the knock code, the mirror before and after.</summary>
    public static TheoryData<float, bool, int, bool, bool> Turns() => new()
    {
        // With the bow drawn it turns over only a little past straight up or down.
        { 100f, true, 0, false, false },
        { 80f, true, 0, false, true },
        { -100f, true, 0, false, false },
        { -110f, true, 0, false, true },
        { 115f, true, 0, false, true },

        // Without the bow, left of straight up or down is mirrored.
        { 100f, false, 0, false, true },
        { 80f, false, 0, true, false },

        // Flying off or lying down, it keeps its mirror unless clearly turned.
        { 100f, false, 61, false, false },
        { 100f, false, 64, true, true },
        { 110f, false, 61, false, true },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void TheFigureTurnsByTheBowWhileItIsDrawnAndByTheFacingOtherwise(float angle, bool bow, int knocks, bool before, bool after)
    {
        using var range = new RangeGame();
        range.Stage.RunFrame();
        RangeGame.Fighter archer = range.HoldingArcher;

        // Set the mirror it had, then the reading to judge.
        archer.Look._bowAttacking = false;
        archer.Look._knocks = 0;
        archer.Ai.angle = before ? 180f : 0f;
        archer.Look.SpriteRotation();
        Assert.Equal(before, archer.Look.MirroredNow);

        archer.Look._bowAttacking = bow;
        archer.Look._knocks = knocks;
        archer.Ai.angle = angle;
        archer.Look.SpriteRotation();
        Assert.Equal(after, archer.Look.MirroredNow);
    }
}
