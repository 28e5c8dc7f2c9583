using Stage;
using Tale.Tests.Events;

namespace Tale.Tests.Inventory;

/// <summary>A started scene with a fresh inventory manager, helpers to author items, and a recorder of the inventory events.</summary>
internal sealed class InventoryWorld : IDisposable
{
    public readonly TaleWorld World = new();
    public readonly EventRecorder Recorder = new();

    public InventoryWorld(Action<InventoryManager>? author = null)
    {
        TypeCatalog.Register(typeof(InventoryWorld).Assembly);
        author?.Invoke(Manager);
        World.Load("Inventory", _ =>
        {
            TaleWorld.AddGameEngine();
            TaleWorld.AddMainCamera();
        });
        Step();
    }

    public InventoryManager Manager => World.References.inventoryManager!;

    public SettingsManager Settings => World.Settings;

    public static RuntimeInventory Inventory => VuvuVevaraz.runtimeInventory!;

    public static InvCollection PlayerItems => Inventory.playerInvCollection;

    public void Step(int frames = 1) => World.App.Step(frames, 0.02f);

    /// <summary>A new authored item.</summary>
    public InvItem Item(int id, string label, int maxCount = 0, ItemStackingMode stacking = ItemStackingMode.All)
    {
        var item = new InvItem { id = id, label = label, canCarryMultiple = maxCount > 0, maxCount = maxCount > 0 ? maxCount : 999, itemStackingMode = stacking };
        Manager.items.Add(item);
        return item;
    }

    /// <summary>A container on its own object of the scene, created with the given entries.</summary>
    public static Container AddContainer(string name, params ContainerItem[] items) => AddContainer(name, 0, items);

    public static Container AddContainer(string name, int maxSlots, params ContainerItem[] items)
    {
        var holder = new SceneObject(name);
        holder.SetActive(false);
        Container container = holder.AddComponent<Container>();
        container.items.AddRange(items);
        container.maxSlots = maxSlots;
        holder.SetActive(true);
        return container;
    }

    public static ContainerItem Entry(int linkedID, int count = 1) => new() { linkedID = linkedID, count = count };

    /// <summary>Each slot as "Label count", a hole as "_".</summary>
    public static string Slots(InvCollection collection) =>
        string.Join(", ", collection.invInstances.Select(i => InvInstance.IsValid(i) ? i!.invItem!.label + " " + i.count : "_"));

    /// <summary>A background list asset whose runs are counted.</summary>
    public static CountingActionListAsset Counted(string name) => new() { Name = name };

    /// <summary>Listens to the named events of the hub (and their _Alt events); the texts of what they raised.</summary>
    public Func<IEnumerable<string>> Listen(params string[] names)
    {
        Recorder.ListenTo(name => names.Contains(name) || names.Contains(name.Replace("_Alt", "")));
        return () => Recorder.Raised;
    }

    public IEnumerable<string> Warnings => World.Messages(LogLevel.Warning);

    public IEnumerable<string> Infos => World.Messages(LogLevel.Info);

    public void Dispose() => World.Dispose();
}
