/*
 * Checks how a sprite character's facing becomes a frame suffix such as "L" or "UR". Some tests
 * ask the direction set directly which suffix an angle gets and how the set is saved as flags.
 * Others build a character, turn it, and read the angle, the suffix and whether frames are
 * mirrored, then save and load it to see that the facing survives. The remaining tests cover
 * expressions, whose changes are announced through a static event that each test must leave again.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters.Details;

public sealed class SpriteDirectionTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Ranges are centred on their direction: 90 degrees wide with four, 45 with eight. With four,
    /// 225 still belongs to U and 226 to R; with eight, D ends between 22 and 23. Angles outside a
    /// turn wrap, so 400 counts as 40 (DL) and -10 as 350 (D).
    /// </summary>
    [Theory]
    [InlineData(false, 50f, "L")]
    [InlineData(false, 320f, "D")]
    [InlineData(false, 225f, "U")]
    [InlineData(false, 226f, "R")]
    [InlineData(false, 0f, "D")]
    [InlineData(true, 22f, "D")]
    [InlineData(true, 23f, "DL")]
    [InlineData(true, 150f, "UL")]
    [InlineData(true, 200f, "U")]
    [InlineData(true, 240f, "UR")]
    [InlineData(true, 290f, "R")]
    [InlineData(true, 300f, "DR")]
    [InlineData(true, 340f, "D")]
    [InlineData(true, 400f, "DL")]
    [InlineData(true, -10f, "D")]
    public void FourAndEightDirectionsGiveTheSuffixOfTheirAngleRange(bool diagonals, float angle, string suffix) =>
        Assert.Equal(suffix, new SpriteDirectionData(true, diagonals).GetDirectionalSuffix(angle));

    /// <summary>
    /// L lies at 90 and DR at 315, and the borders fall midway between them: 202.5 on one side and,
    /// going past 360, 22.5 on the other. DR therefore covers 203 up to 360 and on to 22.
    /// </summary>
    [Theory]
    [InlineData(10f, "DR")]
    [InlineData(22f, "DR")]
    [InlineData(23f, "L")]
    [InlineData(202f, "L")]
    [InlineData(203f, "DR")]
    [InlineData(350f, "DR")]
    public void ACustomSetWrapsItsLastRangePast360(float angle, string suffix)
    {
        var data = new SpriteDirectionData();
        // The second flag is L and the eighth is DR; two directions like these make neither the
        // four nor the eight set.
        data.SetDirections(false, true, false, false, false, false, false, true);
        Assert.Equal(SpriteDirectionData.Directions.Custom, data.directions);
        Assert.Equal(suffix, data.GetDirectionalSuffix(angle));
    }

    [Fact]
    public void ASingleDirectionShowsAtEveryAngleAndNoneGivesNoSuffix()
    {
        var single = new SpriteDirectionData();
        // The fourth flag is U. With no neighbour to share the circle with, it covers every angle.
        single.SetDirections(false, false, false, true, false, false, false, false);
        Assert.All(new[] { 0f, 90f, 275f }, a => Assert.Equal("U", single.GetDirectionalSuffix(a)));
        Assert.Equal("", new SpriteDirectionData(false, false).GetDirectionalSuffix(90f));
    }

    /// <summary>
    /// The first four flags are the straight directions and the last four the diagonals. Turning
    /// directions off wins over asking for diagonals, which gives all zeros.
    /// </summary>
    [Theory]
    [InlineData(true, false, "11110000")]
    [InlineData(true, true, "11111111")]
    [InlineData(false, true, "00000000")]
    public void TheSetIsSavedAsEightFlags(bool doDirections, bool diagonals, string text) =>
        Assert.Equal(text, new SpriteDirectionData(doDirections, diagonals).SaveData());

    [Fact]
    public void ASavedSetOfTheWrongLengthIsIgnored()
    {
        var data = new SpriteDirectionData(true, false);
        // Seven flags instead of eight: the text is dropped whole and the earlier set of four
        // stays.
        data.LoadData("1111111");
        Assert.Equal(SpriteDirectionData.Directions.Four, data.directions);
        data.LoadData("11111111");
        Assert.Equal(SpriteDirectionData.Directions.Eight, data.directions);
        Assert.Equal(8, data.SpriteDirections.Length);
    }

    /// <summary>
    /// Builds a character with its own sprite child, which carries the renderer and whose X scale
    /// shows the mirroring. Diagonals are on unless a test turns them off.
    /// </summary>
    private static NPC SpriteCharacter(Tale_2DFrameFlipping flipping, bool diagonals = true) =>
        CharacterWorld.Add<NPC>("Sprite", Vector3.Zero, c =>
        {
            var child = new SceneObject("Sprite child");
            child.Transform.SetParent(c.Transform, keepWorld: false);
            child.AddComponent<SpriteRenderer>();
            c.spriteChild = child.Transform;
            c.doDiagonals = diagonals;
            c.frameFlipping = flipping;
        });

    /// <summary>
    /// Turns the character and works out its sprite direction at once, so angle, suffix and flip
    /// state can be read without running a frame. The child's scale follows later, in _LateUpdate.
    /// </summary>
    private static void Face(Char character, float yaw)
    {
        character.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        character.PrepareSpriteChild(false, false);
    }

    /// <summary>
    /// The sprite angle is the yaw plus 180, wrapped to one turn: yaw 270 gives 450, which is 90
    /// and so L. The angle is compared to three decimals.
    /// </summary>
    [Theory]
    [InlineData(180f, 0f, "D")]
    [InlineData(270f, 90f, "L")]
    [InlineData(0f, 180f, "U")]
    [InlineData(90f, 270f, "R")]
    [InlineData(225f, 45f, "DL")]
    public void TheAngleToTheCameraPicksTheSuffixIncludingExactQuarterTurns(float yaw, float angle, string suffix)
    {
        NPC character = SpriteCharacter(Tale_2DFrameFlipping.None);
        Face(character, yaw);
        Assert.Equal(angle, character.GetSpriteAngle(), 3);
        Assert.Equal(suffix, character.GetSpriteDirectionSuffix());
    }

    [Fact]
    public void LeftMirrorsRightShowsMirroredRightFramesAndKnowsTheTrueFacing()
    {
        NPC character = SpriteCharacter(Tale_2DFrameFlipping.LeftMirrorsRight);
        // Yaw 315 gives angle 135, which is UL. In this mode left frames are drawn as mirrored
        // right ones, so UR is shown and the flip flag is set; passing true asks for the facing
        // itself.
        Face(character, 315f);
        Assert.Equal("UR", character.GetSpriteDirectionSuffix());
        Assert.True(character.flipFrames);
        Assert.Equal("UL", character.GetSpriteDirectionSuffix(true));
        Assert.Equal("_UR", character.GetSpriteDirection());
        Assert.Equal(7, character.GetSpriteDirectionInt());

        character._LateUpdate();
        // A negative X scale on the child is what mirrors the picture. Turning to yaw 90, angle
        // 270, faces right and must bring the scale back to positive.
        Assert.True(character.spriteChild!.LocalScale.X < 0f);
        Face(character, 90f);
        character._LateUpdate();
        Assert.False(character.flipFrames);
        Assert.True(character.spriteChild.LocalScale.X > 0f);
    }

    [Fact]
    public void ALockedMirroredDirectionSavesTheSideItStandsForAndLoadsMirroredAgain()
    {
        NPC character = SpriteCharacter(Tale_2DFrameFlipping.LeftMirrorsRight);
        character.SetSpriteDirection(CharDirection.Left);
        // Yaw 0 would give U if the direction were free; the lock keeps R, mirrored.
        Face(character, 0f);
        Assert.Equal("R", character.spriteDirection);
        Assert.True(character.flipFrames);

        NPCData record = character.SaveData(new NPCData());
        // The record holds the true side, L. Had the shown R been saved, loading would give an
        // unmirrored character facing right.
        Assert.Equal("L", record.spriteDirection);
        Assert.Equal("11111111", record.spriteDirectionData);

        // Starts with four directions, so ending with eight proves that the set came from the
        // record.
        NPC other = SpriteCharacter(Tale_2DFrameFlipping.LeftMirrorsRight, diagonals: false);
        other.LoadData(record);
        Assert.Equal("R", other.spriteDirection);
        Assert.True(other.flipFrames);
        Assert.Equal(SpriteDirectionData.Directions.Eight, other.spriteDirectionData.directions);
    }

    /// <summary>
    /// Angles 270 and 240 face R and UR, and 90 faces L. A facing on the mirrored side shows the
    /// opposite suffix with the flip flag set; the other side, and both sides without flipping,
    /// show their own.
    /// </summary>
    [Theory]
    [InlineData(Tale_2DFrameFlipping.RightMirrorsLeft, 270f, "L", true, "R")]
    [InlineData(Tale_2DFrameFlipping.RightMirrorsLeft, 240f, "UL", true, "UR")]
    [InlineData(Tale_2DFrameFlipping.RightMirrorsLeft, 90f, "L", false, "L")]
    [InlineData(Tale_2DFrameFlipping.LeftMirrorsRight, 90f, "R", true, "L")]
    [InlineData(Tale_2DFrameFlipping.LeftMirrorsRight, 270f, "R", false, "R")]
    [InlineData(Tale_2DFrameFlipping.None, 270f, "R", false, "R")]
    [InlineData(Tale_2DFrameFlipping.None, 90f, "L", false, "L")]
    public void EachFlippingModeShowsItsMirroredSideAndKnowsTheTrueFacing(Tale_2DFrameFlipping flipping, float angle, string shown, bool flipped, string facing)
    {
        NPC character = SpriteCharacter(flipping);
        // Adding 180 turns the wanted sprite angle back into a yaw, as the two lie half a turn
        // apart.
        Face(character, angle + 180f);

        Assert.Equal(shown, character.GetSpriteDirectionSuffix());
        Assert.Equal(flipped, character.flipFrames);
        Assert.Equal(facing, character.GetSpriteDirectionSuffix(true));
        character._LateUpdate();
        if (flipping != Tale_2DFrameFlipping.None)
            Assert.Equal(flipped, character.spriteChild!.LocalScale.X < 0f);
    }

    /// <summary>
    /// The same mirroring for a locked direction, diagonals included: UpRight under
    /// RightMirrorsLeft shows UL flipped but saves UR. Loading into a second character with the
    /// same mode must mirror it again and give the same frames.
    /// </summary>
    [Theory]
    [InlineData(Tale_2DFrameFlipping.RightMirrorsLeft, CharDirection.Right, "L", true, "R")]
    [InlineData(Tale_2DFrameFlipping.RightMirrorsLeft, CharDirection.UpRight, "UL", true, "UR")]
    [InlineData(Tale_2DFrameFlipping.RightMirrorsLeft, CharDirection.DownRight, "DL", true, "DR")]
    [InlineData(Tale_2DFrameFlipping.RightMirrorsLeft, CharDirection.Left, "L", false, "L")]
    [InlineData(Tale_2DFrameFlipping.LeftMirrorsRight, CharDirection.Left, "R", true, "L")]
    [InlineData(Tale_2DFrameFlipping.LeftMirrorsRight, CharDirection.UpLeft, "UR", true, "UL")]
    [InlineData(Tale_2DFrameFlipping.LeftMirrorsRight, CharDirection.DownRight, "DR", false, "DR")]
    [InlineData(Tale_2DFrameFlipping.None, CharDirection.UpLeft, "UL", false, "UL")]
    public void ALockedDirectionSavesTheFacingItStandsForAndLoadsTheSameFrames(Tale_2DFrameFlipping flipping, CharDirection direction, string shown, bool flipped, string saved)
    {
        NPC character = SpriteCharacter(flipping);
        character.SetSpriteDirection(direction);
        Assert.Equal(shown, character.spriteDirection);
        Assert.Equal(flipped, character.flipFrames);

        NPCData record = character.SaveData(new NPCData());
        Assert.Equal(saved, record.spriteDirection);

        NPC other = SpriteCharacter(flipping);
        other.LoadData(record);
        Assert.Equal(shown, other.spriteDirection);
        Assert.Equal(flipped, other.flipFrames);
    }

    /// <summary>
    /// Angles go to the nearest multiple of the step, so 22 falls to 0 and 23 rises to 45. The top
    /// end is not wrapped: 316 and 338 give 360, not 0.
    /// </summary>
    [Theory]
    [InlineData(AngleSnapping.NinetyDegrees, 46f, 90f)]
    [InlineData(AngleSnapping.NinetyDegrees, 316f, 360f)]
    [InlineData(AngleSnapping.FortyFiveDegrees, 23f, 45f)]
    [InlineData(AngleSnapping.FortyFiveDegrees, 22f, 0f)]
    [InlineData(AngleSnapping.FortyFiveDegrees, 338f, 360f)]
    [InlineData(AngleSnapping.None, 123f, 123f)]
    public void SnappingFlattensTheAngle(AngleSnapping snapping, float angle, float snapped) =>
        Assert.Equal(snapped, Char.FlattenSpriteAngle(angle, snapping));

    [Fact]
    public void ExpressionsAreFoundByLabelAndNoneRaisesNothingWithoutAnExpression()
    {
        NPC character = SpriteCharacter(Tale_2DFrameFlipping.None);
        character.expressions.Add(new Expression { ID = 0, label = "Happy" });
        // Given the identifiers in use, here 0, the new expression takes 1, which the lookups
        // below rely on.
        character.expressions.Add(new Expression([0]) { label = "Sad" });
        var raised = new List<Expression?>();
        Delegate_OnCharacterSetExpression handler = (_, e) => raised.Add(e);
        // The event is static, so the handler would outlive the test and hear other characters'
        // changes if the finally block did not remove it.
        EventManager.OnCharacterSetExpression += handler;
        try
        {
            // Two special results: 99 stands for no expression, and -1 means that the label was
            // not found.
            Assert.Equal(99, character.GetExpressionID("none"));
            Assert.Equal(-1, character.GetExpressionID("Angry"));
            Assert.Equal(1, character.GetExpressionID("Sad"));
            character.SetExpression(99);
            Assert.Empty(raised);
            character.SetExpression("Sad");
            character.SetExpression(1);
            // Setting "Sad" by label and then by its identifier 1 is the same expression twice, so
            // it is announced once.
            Assert.Single(raised);
            character.SetExpression(5);
            // An unknown identifier warns and also clears "Sad", instead of leaving it in place.
            Assert.Null(character.CurrentExpression);
            Assert.Contains(_world.Warnings, w => w.Contains("Cannot find expression with ID = 5 on character Sprite"));
        }
        finally
        {
            EventManager.OnCharacterSetExpression -= handler;
        }
    }
    /// <summary>
    /// Flags list the straight directions first, but the facings come out by angle from D. In
    /// "11111000" the fifth flag is DL, which lands between D and L, and one diagonal beside the
    /// four makes the set custom.
    /// </summary>
    [Theory]
    [InlineData("00000000", SpriteDirectionData.Directions.None, "")]
    [InlineData("11110000", SpriteDirectionData.Directions.Four, "D L U R")]
    [InlineData("11111111", SpriteDirectionData.Directions.Eight, "D DL L UL U UR R DR")]
    [InlineData("01000001", SpriteDirectionData.Directions.Custom, "L DR")]
    [InlineData("11111000", SpriteDirectionData.Directions.Custom, "D DL L U R")]
    public void SettingTheFlagsNamesTheSetTheyMakeAndListsTheFacingsInAngleOrder(string flags, SpriteDirectionData.Directions set, string suffixes)
    {
        var data = new SpriteDirectionData(true, false);
        data.LoadData(flags);
        Assert.Equal(set, data.directions);
        Assert.Equal(suffixes, string.Join(' ', data.SpriteDirections.Select(d => d.suffix)));
        Assert.Equal(flags, data.SaveData());
        // Copying a set must keep its kind too.
        Assert.Equal(set, new SpriteDirectionData(data).directions);
    }

    [Theory]
    [InlineData(false, "U", false)]
    [InlineData(true, "R", true)]
    public void ACustomAnimationKeepsItsFacingUnlessItFlipsToo(bool flipCustomAnims, string shown, bool flipped)
    {
        NPC character = SpriteCharacter(Tale_2DFrameFlipping.LeftMirrorsRight);
        // Yaw 0 faces U, and this has to be settled before the state becomes Custom, as it is the
        // facing to be kept. The later yaw of 270 means L: it is ignored without flipCustomAnims,
        // and shown as mirrored R with it.
        Face(character, 0f);
        character.charState = CharState.Custom;
        character.flipCustomAnims = flipCustomAnims;
        Face(character, 270f);
        Assert.Equal(shown, character.GetSpriteDirectionSuffix());
        Assert.Equal(flipped, character.flipFrames);
    }

    /// <summary>
    /// The suffix is chosen from the angle before snapping. Yaw 225 gives 45, which the 90-degree
    /// step takes to 0; that would be D, yet DL stays. Yaw 240 gives 60, snapped to 45.
    /// </summary>
    [Theory]
    [InlineData(AngleSnapping.None, 225f, 45f, "DL")]
    [InlineData(AngleSnapping.NinetyDegrees, 225f, 0f, "DL")]
    [InlineData(AngleSnapping.FortyFiveDegrees, 240f, 45f, "DL")]
    public void SnappingChangesTheAngleButNotTheFacingItChose(AngleSnapping snapping, float yaw, float angle, string suffix)
    {
        NPC character = SpriteCharacter(Tale_2DFrameFlipping.None);
        character.angleSnapping = snapping;
        Face(character, yaw);
        Assert.Equal(angle, character.GetSpriteAngle(), 3);
        Assert.Equal(suffix, character.GetSpriteDirectionSuffix());
    }

    [Fact]
    public void ACharacterRebuildsASetThatWasNotUpgradedFromItsSettings()
    {
        NPC character = SpriteCharacter(Tale_2DFrameFlipping.None, diagonals: false);
        // A set made without arguments does not count as upgraded. Reading it back through the
        // character gives the four directions that its settings, with diagonals off, call for.
        character.spriteDirectionData = new SpriteDirectionData();
        Assert.Equal("11110000", character.spriteDirectionData.SaveData());
        Assert.True(character.spriteDirectionData.IsUpgraded);
    }

    [Fact]
    public void ClearingTheExpressionRaisesNoneOnceAndThePortraitFallsBack()
    {
        NPC character = SpriteCharacter(Tale_2DFrameFlipping.None);
        character.useExpressions = true;
        character.expressions.Add(new Expression { ID = 0, label = "Happy" });
        var raised = new List<Expression?>();
        Delegate_OnCharacterSetExpression handler = (_, e) => raised.Add(e);
        EventManager.OnCharacterSetExpression += handler;
        try
        {
            character.SetExpression("Happy");
            Assert.Equal(0, character.GetExpressionID());
            // "Happy" was given no portrait of its own here, so the character's main one is
            // returned.
            Assert.Same(character.portraitIcon, character.GetPortrait());
            character.ClearExpression();
            character.ClearExpression();
            // Clearing twice announces null once, as the second call changes nothing.
            Assert.Equal([character.expressions[0], null], raised);
            Assert.Null(character.CurrentExpression);
            character.SetExpression("Grumpy");
            Assert.Contains(_world.Warnings, w => w.Contains("Cannot find expression with name = Grumpy on character Sprite"));
            // The unknown name warns but announces nothing, so the count stays at two.
            Assert.Equal(2, raised.Count);
        }
        finally
        {
            EventManager.OnCharacterSetExpression -= handler;
        }
    }
}
