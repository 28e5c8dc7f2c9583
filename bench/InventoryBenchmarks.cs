using BenchmarkDotNet.Attributes;
using Stage;
using Tale;

namespace Bench;

/// <summary>
/// The cost of changing a player inventory of 200 stacks (200 kinds of item, each multi-carry): adding a new stack at
/// the end, topping up a stack near the end, swapping the first stack with the last and back, dropping a stack on
/// another of its item, which merges them, and using the first item on the last, whose defined combination runs its
/// list. Each operation is undone afterwards so every call meets the same inventory.
/// </summary>
[MemoryDiagnoser]
public class InventoryBenchmarks
{
    private const int Stacks = 200;
    private StageApp _app = null!;
    private InvCollection _items = null!;
    private InvItem _newItem = null!;
    private InvItem _lastItem = null!;
    private InvInstance _first = null!;
    private InvInstance _mergeFrom = null!;
    private InvInstance _mergeInto = null!;

    /// <summary>A started scene whose player carries 200 stacks, plus a second stack of the last item to merge.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = new StageApp();
        Log.WriteToConsole = false;
        TaleContent.Register();
        var settings = new SettingsManager { spawnPersistentEngineTemplate = false, movementMethod = MovementMethod.None, canReorderItems = true };
        var inventory = new InventoryManager();
        for (int id = 0; id <= Stacks; id++)
            inventory.items.Add(new InvItem { id = id, label = "Item " + id, canCarryMultiple = true, maxCount = 50 });
        var combination = new ActionListAsset { Name = "Combine", actions = [new ActionComment { taleLogType = TaleLogType.No }] };
        inventory.items[Stacks - 1].combineInteractions.Add(new InvCombineInteraction { combineID = 0, actionList = combination });
        Resource.References = new References
        {
            settingsManager = settings, inventoryManager = inventory, sceneManager = new SceneManager(), actionsManager = new ActionsManager(),
            variablesManager = new VariablesManager(), speechManager = new SpeechManager(), cursorManager = new CursorManager(), menuManager = new MenuManager(),
        };
        Scenes.Build.Add("Bench", _ => FrameworkScene.AddGameEngine());
        Scenes.Load("Bench");
        _app.Step(1, 0.02f);

        _items = VuvuVevaraz.runtimeInventory!.playerInvCollection;
        for (int id = 0; id < Stacks; id++)
            _items.AddToEnd(new InvInstance(id, 10));
        _newItem = inventory.items[Stacks];
        _lastItem = inventory.items[Stacks - 1];
        _first = _items.invInstances[0]!;
        _mergeInto = _items.invInstances[Stacks - 1]!;
        _mergeFrom = _items.AddToEnd(new InvInstance(_lastItem, 10))!;
        if (_items.invInstances.Count != Stacks + 1)
            throw new InvalidOperationException("The inventory was not filled.");
        _first.Combine(_mergeInto);
        if (VuvuVevaraz.actionListAssetManager!.activeLists.Count != 1)
            throw new InvalidOperationException("Using the first item on the last does not run their combination.");
        _app.Step(2, 0.02f);
        if (VuvuVevaraz.actionListAssetManager.activeLists.Count != 0)
            throw new InvalidOperationException("The combination's list does not end.");
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        _app.Dispose();
        Resource.References = null;
    }

    /// <summary>Adds a stack of a new item, which goes to the end; then takes it out again.</summary>
    [Benchmark]
    public InvInstance? AddNewStack()
    {
        InvInstance? placed = _items.Add(new InvInstance(_newItem, 3));
        _items.invInstances.RemoveAt(_items.invInstances.Count - 1);
        return placed;
    }

    /// <summary>Adds items of the last kind, which walk the slots and top up its stack; then takes them out again.</summary>
    [Benchmark]
    public InvInstance? TopUpStack()
    {
        InvInstance? placed = _items.Add(new InvInstance(_lastItem, 3));
        _mergeInto.count = 10;
        return placed;
    }

    /// <summary>Moves the first stack to the last slot, swapping it with the stack there, then back to the first slot.</summary>
    [Benchmark]
    public InvInstance? MoveStack()
    {
        _items.Insert(_first, Stacks, OccupiedSlotBehaviour.SwapItems);
        return _items.Insert(_first, 0, OccupiedSlotBehaviour.SwapItems);
    }

    /// <summary>Drops part of a stack on the other stack of its item, merging it; then splits it back.</summary>
    [Benchmark]
    public void MergeStacks()
    {
        _mergeFrom.transferCount = 4;
        _mergeFrom.Combine(_mergeInto);
        _mergeFrom.count = 10;
        _mergeInto.count = 10;
    }

    /// <summary>Uses the first item on the last, which starts their combination's list, and runs the frame that ends it.</summary>
    [Benchmark]
    public void CombineItems()
    {
        _first.Combine(_mergeInto);
        _app.Step(0.02f);
    }
}
