/*
 * Builds a running scene and one ready-made payload object for each kind of argument the hub's
 * raisers take. The constructor loads the scene, takes the hub from it, creates and labels the
 * payloads, lets one more step pass and only then attaches the recorder, so nothing raised during
 * the setup is recorded. Labels are what the expected texts are made of: a payload labelled "npc"
 * appears as npc. Dispose must be called, because the recorder's handlers sit in static events.
 */
using Stage;

namespace Tale.Tests.Events;

/// <summary>A started scene with the hub, labelled payload objects and a recorder that listens to every event.</summary>
internal sealed class HubFixture : IDisposable
{
    /// <summary>
    /// The initialisers of World and Recorder run before the constructor body, which uses both from
    /// its first lines on.
    /// </summary>
    public readonly TaleWorld World = new();
    public readonly EventRecorder Recorder = new();
    public readonly EventManager Hub;

    public readonly Hotspot Hotspot;
    public readonly Button Button;
    public readonly DetectHotspots Detector;
    public readonly List<Hotspot> Hotspots;
    public readonly Player Player;
    public readonly NPC Npc;
    public readonly SceneObject Other;
    public readonly Tale_Trigger Trigger;
    public readonly ActionList List;
    public readonly ActionListAsset Asset;
    public readonly SubScene SubScene;
    public readonly GVar Variable;
    public readonly Variables Variables;
    public readonly PlayerStart Start;
    /// <summary>
    /// Declared as the general Behaviour; the constructor fills it with a FootstepSounds, and only
    /// the label sets it apart from Footsteps.
    /// </summary>
    public readonly Behaviour Director;
    public readonly Paths Path;
    public readonly Transform Target;
    public readonly Expression Expression;
    public readonly FootstepSounds Footsteps;
    public readonly AudioSource Source;
    public readonly AudioClip Clip;
    public readonly DragBase Drag;
    public readonly DragTrack Track;
    public readonly TrackSnapData Snap;
    public readonly Moveable_PickUp PickUp;
    public readonly _Camera CameraA;
    public readonly _Camera CameraB;
    public readonly SaveFile SaveFile;
    public readonly Texture2D Texture;
    public readonly InvItem Item;
    public readonly InvItem Item2;
    /// <summary>
    /// The four instances differ in what the raisers can find out about them: Instance lies in the
    /// player's inventory, Instance2 and Loose lie in no collection, and Invalid has a count of
    /// zero.
    /// </summary>
    public readonly InvInstance Instance;
    public readonly InvInstance Instance2;
    public readonly InvInstance Loose;
    public readonly InvInstance Invalid;
    public readonly InvCollection PlayerInventory;
    public readonly Container Container;
    public readonly InvInstance ContainerInstance;
    public readonly Recipe Recipe;
    public readonly Document Document;
    public readonly ObjectiveInstance Objective;
    public readonly Speech Speech;
    public readonly Conversation Conversation;
    public readonly Menu Menu;
    public readonly MenuElement Element;
    public readonly MenuJournal Journal;
    public readonly JournalPage Page;
    public readonly Sound Sound;

    public HubFixture()
    {
        World.Load("Hub", _ =>
        {
            TaleWorld.AddGameEngine();
            TaleWorld.AddMainCamera();
        });
        World.App.Step(1, 0.02f);
        // Read only after the scene has loaded and made a step. This is the game's own hub, not
        // one added for the test.
        Hub = VuvuVevaraz.eventManager!;
        EventRecorder r = Recorder;

        Hotspot = r.Label(Asleep<Hotspot>("hotspot"), "hotspot");
        Button = r.Label(new Button(), "button");
        Detector = r.Label(Asleep<DetectHotspots>("detector"), "detector");
        // The list has a label of its own, so it is recorded as "hotspots" and not by its type
        // name or its content.
        Hotspots = r.Label(new List<Hotspot> { Hotspot }, "hotspots");
        Player = r.Label(Add<Player>("player"), "player");
        Npc = r.Label(Add<NPC>("npc"), "npc");
        Other = r.Label(new SceneObject("other"), "other");
        Trigger = r.Label(Add<Tale_Trigger>("trigger"), "trigger");
        List = r.Label(Add<ActionList>("list"), "list");
        Asset = r.Label(new ActionListAsset(), "asset");
        SubScene = r.Label(Add<SubScene>("subScene"), "subScene");
        Variable = r.Label(new GVar(), "gvar");
        Variables = r.Label(Add<Variables>("variables"), "variables");
        Start = r.Label(Add<PlayerStart>("start"), "start");
        Director = r.Label(Add<FootstepSounds>("director"), "director");
        Path = r.Label(Add<Paths>("path"), "path");
        Target = r.Label(new SceneObject("target").Transform, "target");
        Expression = r.Label(new Expression(), "expression");
        Footsteps = r.Label(Add<FootstepSounds>("footsteps"), "footsteps");
        Source = r.Label(Add<AudioSource>("source"), "source");
        Clip = r.Label(new AudioClip("clip", 8000, 1, new float[1]), "clip");
        Drag = r.Label(Add<Moveable_Drag>("drag"), "drag");
        Track = r.Label(Add<DragTrack>("track"), "track");
        Snap = r.Label(new TrackSnapData(), "snap");
        PickUp = r.Label(Add<Moveable_PickUp>("pickUp"), "pickUp");
        CameraA = r.Label(Add<_Camera>("camA"), "camA");
        CameraB = r.Label(Add<_Camera>("camB"), "camB");
        // The id equals the number that the save and load cases pass beside the file, so both
        // describe the same save.
        SaveFile = r.Label(new SaveFile { saveID = 2 }, "saveFile");
        Texture = r.Label(new Texture2D(1, 1), "texture");
        Item = r.Label(new InvItem { id = 1, canCarryMultiple = true }, "item");
        Item2 = r.Label(new InvItem { id = 2, canCarryMultiple = true }, "item2");
        // The counts 3, 1, 2 and 0 make the source of a recorded amount visible: when a raiser
        // gets no amount, Instance is reported with 3, while an explicit 1 is reported as 1.
        Instance = r.Label(new InvInstance(Item, 3), "instance");
        Instance2 = r.Label(new InvInstance(Item2, 1), "instance2");
        Loose = r.Label(new InvInstance(Item, 2), "loose");
        // With a count of zero the raisers treat the instance as invalid, which mostly means that
        // no event is raised.
        Invalid = r.Label(new InvInstance(Item, 0), "invalid");
        // Taken from the runtime inventory and not created here, so a raiser that is given no
        // collection can find Instance by searching and report "playerInv".
        PlayerInventory = r.Label(VuvuVevaraz.runtimeInventory!.playerInvCollection, "playerInv");
        PlayerInventory.invInstances.Add(Instance);
        Container = r.Label(Add<Container>("container"), "container");
        // The collection belongs to the container and has no field in the fixture, but it needs a
        // label because the _Alt inventory events pass it as payload.
        r.Label(Container.invCollection, "containerInv");
        ContainerInstance = r.Label(new InvInstance(Item2, 4), "containerInstance");
        // Membership in the container's collection is what lets a raiser that is given only the
        // instance report the container as its source.
        Container.invCollection.invInstances.Add(ContainerInstance);
        Recipe = r.Label(new Recipe(), "recipe");
        Document = r.Label(new Document(), "document");
        // The objective events pass the linked objective and its state, not the instance, so these
        // two need labels. The code relies on a new Objective having at least one state, and the
        // instance is created for the objective with id 0.
        Objective objective = r.Label(new Objective(), "objective");
        r.Label(objective.states[0], "state");
        Objective = r.Label(new ObjectiveInstance(0) { linkedObjective = objective }, "objectiveInstance");
        // The speech token event takes its speaker and line number from the speech itself, so Npc
        // and 12 come back in the expected text. The nested initialiser writes into the log the
        // speech already has.
        Speech = r.Label(new Speech(Npc, "Hello") { log = { lineID = 12 } }, "speech");
        Conversation = r.Label(Add<Conversation>("conversation"), "conversation");
        Menu = r.Label(new Menu(), "menu");
        Element = r.Label(new MenuLabel(), "element");
        Journal = r.Label(new MenuJournal(), "journal");
        Page = r.Label(new JournalPage(), "page");
        Sound = r.Label(Add<Sound>("sound"), "sound");
        // Gives the new components a step before the recorder is attached, so whatever they raise
        // during it stays out of Raised.
        World.App.Step(1, 0.02f);
        Recorder.ListenToAll();
    }

    private static T Add<T>(string name) where T : Component, new() => new SceneObject(name).AddComponent<T>();

    // Payloads only: on an inactive object they hear none of the events they would answer.
    private static T Asleep<T>(string name) where T : Component, new()
    {
        // The holder is switched off before the component is added; in the other order the
        // component would start out on an active object.
        var holder = new SceneObject(name);
        holder.SetActive(false);
        return holder.AddComponent<T>();
    }

    public void Dispose()
    {
        // Clears the static events first, so the recorder hears nothing of what the world may
        // raise while it is taken down.
        EventManager.ClearAll();
        World.Dispose();
    }
}
