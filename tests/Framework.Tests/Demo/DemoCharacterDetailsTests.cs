/*
 * Runs two of the demo's scenes at a fixed step of 1/60 s and checks how their characters look,
 * sound and face. The constructor loads the project and hooks the static footstep event, whose
 * handler fills _steps; Dispose unhooks it. Each test loads the Game scene, waits with StepUntil
 * until the objects it needs exist, then steers events by teleporting the player and reads the
 * results off the characters.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Demo;

/// <summary>The demo's characters in their own scenes: the guide looks at a near player and is heard walking; the courtyard keeper shows its facings.</summary>
public sealed class DemoCharacterDetailsTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly TaleWorld _world = new();
    private readonly List<(Char? Character, AudioClip? Clip)> _steps = new();

    public DemoCharacterDetailsTests()
    {
        TypeCatalog.Register(typeof(SceneChanger).Assembly);
        // Reading DemoGame.Folder first runs DemoGame's static constructor, which registers the
        // title's assemblies, so those types are known as well before the content that names them
        // is loaded.
        _world.App.LoadProject(DemoGame.Folder);
        Resource.References = null;
        EventManager.OnPlayFootstepSound += OnStep;
    }

    private void OnStep(Char? character, FootstepSounds? footsteps, bool isWalkingSound, AudioSource? source, AudioClip? clip) =>
        _steps.Add((character, clip));

    public void Dispose()
    {
        // The event is static and outlives the test: a handler left on it would keep this instance
        // alive and go on collecting steps from later worlds.
        EventManager.OnPlayFootstepSound -= OnStep;
        _world.Dispose();
    }

    [Fact]
    public void TheGuideIsHeardWalkingAndLooksAtThePlayerOnlyWhileNear()
    {
        Scenes.Load("Game");
        StepUntil(() => VuvuVevaraz.player is not null && SceneObject.Find("Guide") is not null);
        NPC guide = SceneObject.Find("Guide")!.GetComponent<NPC>()!;
        // 240 frames are four seconds of walking, in which at least three steps must be heard.
        // Distinct and Order then make the clip check independent of which foot came first.
        _world.App.Step(240, Frame);
        Assert.True(_steps.Count(s => s.Character == guide) >= 3);
        Assert.Equal(["Step A", "Step B"], _steps.Where(s => s.Character == guide).Select(s => s.Clip!.Name).Distinct().Order());

        // The player keeps beside the guide, who walks on.
        Player player = VuvuVevaraz.player!;
        player.Teleport(new Vector3(-3.5f, 0f, 3.5f));
        _world.App.Step(30, Frame);
        for (int frame = 0; frame < 60; frame++)
        {
            // The guide moves on each frame, so the player is put back 1.5 units to his right
            // before every step; placed only once, he could be left behind before the head weight
            // has passed 0.9.
            player.Teleport(guide.Transform.Position + guide.Transform.Right * 1.5f);
            _world.App.Step(1, Frame);
        }
        Assert.Equal(HeadFacing.Manual, guide.headFacing);
        Assert.Equal("Neck", guide.headTurnTarget!.Name);
        Assert.True(guide.headTurnWeight > 0.9f);

        player.Teleport(new Vector3(-3.5f, 0f, 3.5f));
        _world.App.Step(180, Frame);
        Assert.Equal(HeadFacing.None, guide.headFacing);
        Assert.True(guide.headTurnWeight < 0.05f);
        Assert.DoesNotContain(_world.Logs, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void TheCourtyardKeeperShowsItsFacingsAsItWalksItsRoundOverTheSortingMap()
    {
        Scenes.Load("Game");
        StepUntil(() => VuvuVevaraz.player is not null && VuvuVevaraz.sceneSettings is not null);
        _world.App.Step(5, Frame);
        Vector3 door = SceneObject.Find("Door Trigger")!.Transform.Position;
        VuvuVevaraz.player!.Teleport(new Vector3(door.X, 0f, door.Z));
        StepUntil(() => Scenes.Active.Name == "Courtyard" && SceneObject.Find("Keeper") is not null);

        NPC keeper = SceneObject.Find("Keeper")!.GetComponent<NPC>()!;
        Animator animator = keeper.GetAnimator()!;
        FollowSortingMap follower = keeper.spriteChild!.GetComponent<FollowSortingMap>()!;
        var suffixes = new HashSet<string>();
        var orders = new HashSet<int>();
        for (int frame = 0; frame < 60 * 25; frame++)
        {
            _world.App.Step(1, Frame);
            suffixes.Add(keeper.GetSpriteDirectionSuffix());
            orders.Add(follower.SortingOrder);
            string state = animator.GetCurrentStateInfo(0).Name;
            // The underscore keeps "_DL" from passing as "L". During a transition the current
            // state may still be the one for the former facing, so a mismatch is accepted then.
            Assert.True(state.EndsWith("_" + keeper.GetSpriteDirectionSuffix()) || animator.IsInTransition(0), frame + ": " + state + " vs " + keeper.GetSpriteDirectionSuffix() + " " + keeper.charState);
        }
        // The first argument is the allowed superset: each suffix seen must be one of the eight,
        // while the next line asks for at least five of them within the 25 seconds.
        Assert.Subset(new HashSet<string>(s_keeperFacings), suffixes);
        Assert.True(suffixes.Count >= 5, string.Join(",", suffixes));
        Assert.True(orders.Count >= 2);
        Assert.Equal(8, keeper.spriteDirectionData.SpriteDirections.Length);
        Assert.DoesNotContain(_world.Logs, l => l.Level != LogLevel.Info);
    }

    private static readonly string[] s_keeperFacings = ["D", "DL", "L", "UL", "U", "UR", "R", "DR"];

    private void StepUntil(Func<bool> condition)
    {
        // 600 frames of 1/60 s make the ten seconds named in the message. The condition is tested
        // once more after the loop, so success on the last frame still counts.
        for (int frame = 0; frame < 600 && !condition(); frame++)
            _world.App.Step(1, Frame);
        Assert.True(condition(), "the game did not get there in ten seconds");
    }
}
