using System.Numerics;
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.Interactions;

/// <summary>
/// A started scene for hotspots: a game engine, a main camera at (0, 1, -5) looking along +z over an 800×600
/// screen, headless mouse and keys, and helpers to add hotspots whose lists write into <see cref="Trace"/>.
/// </summary>
internal sealed class InteractionWorld : IDisposable
{
    public const float Frame = 0.02f;
    public const int Width = 800;
    public const int Height = 600;
    public readonly TaleWorld World = new();
    public readonly HeadlessInput Device;

    public InteractionWorld(Action<SettingsManager>? settings = null, Action<Scene>? populate = null)
    {
        Screen.SetSize(Width, Height);
        Trace.Clear();
        TypeCatalog.Register(typeof(InteractionWorld).Assembly);
        Device = HeadlessInput.Install(World.App);
        World.Settings.hotspotLayer = "Default";
        settings?.Invoke(World.Settings);
        World.Load("Interaction", scene =>
        {
            SceneObject engine = TaleWorld.AddGameEngine();
            SceneSettings sceneSettings = engine.GetComponent<SceneSettings>()!;
            sceneSettings.navigationMethod = Tale_NavigationMethod.Custom;
            sceneSettings.customNavigationClass = typeof(StraightLineNavigation).FullName!;
            MainCamera main = TaleWorld.AddMainCamera();
            main.Transform.Position = new Vector3(0f, 1f, -5f);
            main.SceneObject.AddComponent<Camera>();
            populate?.Invoke(scene);
        });
        Step();
    }

    public SettingsManager Settings => World.Settings;

    public static PlayerInteraction Interaction => VuvuVevaraz.playerInteraction!;

    public static PlayerInput Input => VuvuVevaraz.playerInput!;

    public IEnumerable<string> Warnings => World.Messages(LogLevel.Warning);

    public void Step(int frames = 1) => World.App.Step(frames, Frame);

    public void Seconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>A one-metre box hotspot at <paramref name="position"/> offering its use buttons.</summary>
    public static Hotspot AddHotspot(string name, Vector3 position, params Button[] useButtons)
    {
        var holder = new SceneObject(name);
        holder.SetActive(false);
        holder.Transform.Position = position;
        holder.AddComponent<BoxCollider>();
        Hotspot hotspot = holder.AddComponent<Hotspot>();
        hotspot.provideUseInteraction = useButtons.Length > 0;
        hotspot.useButtons.AddRange(useButtons);
        holder.SetActive(true);
        return hotspot;
    }

    /// <summary>A use button running an in-scene list that writes "run " + <paramref name="label"/>.</summary>
    public static Button Use(string label, int iconID = -1, PlayerAction action = PlayerAction.DoNothing) =>
        new() { interaction = List(label), iconID = iconID, playerAction = action };

    /// <summary>An in-scene list that writes "run " + <paramref name="label"/>.</summary>
    public static Tale.Interaction List(string label)
    {
        var holder = new SceneObject(label + " list");
        Tale.Interaction list = holder.AddComponent<Tale.Interaction>();
        list.actions = [new ActionTestCount { label = label }];
        return list;
    }

    /// <summary>An asset list that writes "run " + <paramref name="label"/>.</summary>
    public static ActionListAsset Asset(string label, params ActionParameter[] parameters) => new()
    {
        Name = label,
        actions = [new ActionTestCount { label = label }],
        useParameters = parameters.Length > 0,
        parameters = parameters.ToList(),
    };

    /// <summary>Where <paramref name="world"/> lies on the screen, in screen pixels (origin bottom left).</summary>
    public static Vector2 ScreenPoint(Vector3 world)
    {
        Vector3 screen = VuvuVevaraz.mainCamera!.GetComponent<Camera>()!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Points at a world point for a frame, then presses the primary button for a frame and lets go.</summary>
    public void ClickAt(Vector3 world)
    {
        Device.MoveMouse(ScreenPoint(world));
        Step();
        Device.Press(Key.Mouse0);
        Step();
        Device.Release(Key.Mouse0);
        Step();
    }

    public void Dispose() => World.Dispose();
}

/// <summary>Navigation without a mesh: every path is the straight line to its target.</summary>
public sealed class StraightLineNavigation : NavigationEngine
{
}
