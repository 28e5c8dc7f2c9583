/*
 * Tests the action that replaces a character's footstep clips. AddFootsteps builds a component
 * with known walk and run arrays, and the action must find it by direct reference, by constant ID
 * or through the player. The tests then compare array references to see which set changed, and use
 * a counting action placed after it to show that the list continues.
 */
using Stage;
using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.ActionLibrary;

public sealed class FootstepSoundsActionTests : IDisposable
{
    private const int StepsID = 55;
    private readonly ListScene _scene = new();
    /// <summary>
    /// Kept as fields so that a test can tell by reference whether a set was left alone.
    /// </summary>
    private readonly AudioClip?[] _walk = [Clip("walk")], _run = [Clip("run")];

    public void Dispose() => _scene.Dispose();

    private static AudioClip Clip(string name) => new(name, 1000, 1, new float[100]);

    // Footsteps on a child of their character's object, as a character's feet usually carry them.
    private FootstepSounds AddFootsteps(SceneObject character)
    {
        var feet = new SceneObject("Feet");
        feet.Transform.SetParent(character.Transform);
        FootstepSounds steps = feet.AddComponent<FootstepSounds>();
        steps.footstepSounds = _walk;
        steps.runSounds = _run;
        feet.AddComponent<ConstantID>().constantID = StepsID;
        return steps;
    }

    public enum Target { Reference, ConstantID, Player }

    [Theory]
    [InlineData(FootstepSoundType.Walk, Target.Reference)]
    [InlineData(FootstepSoundType.Walk, Target.ConstantID)]
    [InlineData(FootstepSoundType.Walk, Target.Player)]
    [InlineData(FootstepSoundType.Run, Target.Reference)]
    [InlineData(FootstepSoundType.Run, Target.ConstantID)]
    [InlineData(FootstepSoundType.Run, Target.Player)]
    public void EachTypeReplacesOnlyItsOwnClipsWithTheGivenListItself(FootstepSoundType type, Target target)
    {
        // The player sits on the hero while the footsteps sit on a child object, so the Player
        // rows need a search that reaches below the player's own object.
        var hero = new SceneObject("Hero");
        Player player = hero.AddComponent<Player>();
        VuvuVevaraz.player = player;
        FootstepSounds steps = AddFootsteps(hero);
        AudioClip?[] gravel = [Clip("gravel 1"), Clip("gravel 2")];
        // Just one route is open per row: the reference is null unless it is the target, and the
        // ID and the player flag are set the same way.
        ActionFootstepSounds change = ActionFootstepSounds.CreateNew(target == Target.Reference ? steps : null, type, gravel);
        change.constantID = target == Target.ConstantID ? StepsID : 0;
        change.isPlayer = target == Target.Player;

        Add<Cutscene>("List", change, Count("after")).Interact();

        // Same rather than Equal: the component must hold the very array it was given, not a copy
        // with equal clips.
        Assert.Same(type == FootstepSoundType.Walk ? gravel : _walk, steps.footstepSounds);
        Assert.Same(type == FootstepSoundType.Run ? gravel : _run, steps.runSounds);
        Assert.Equal(["run after"], Runs);
    }

    [Fact]
    public void ContentNamesTheKindAndItsTypeByName()
    {
        FootstepSounds steps = AddFootsteps(new SceneObject("Guide"));
        Cutscene list = Add<Cutscene>("List");
        // The JSON gives the action's type and the enum value by name and lists no new clips, so
        // the run set ends up empty while the walk set keeps its array.
        StageJson.FromJsonOverwrite($$"""
            { "actions": [ { "$type": "Tale.ActionFootstepSounds", "constantID": {{StepsID}}, "footstepSoundType": "Run" } ] }
            """, list);

        list.Interact();

        Assert.Equal("Change footsteps", list.actions[0]!.Title);
        Assert.Empty(steps.runSounds);
        Assert.Same(_walk, steps.footstepSounds);
    }

    [Fact]
    public void WithoutAComponentItWarnsAndTheListGoesOn()
    {
        Add<Cutscene>("List", ActionFootstepSounds.CreateNew(null, FootstepSoundType.Walk, []), Count("after")).Interact();

        Assert.Contains("No FootstepSounds component set.", _scene.World.Messages(LogLevel.Warning));
        Assert.Equal(["run after"], Runs);
    }
}
