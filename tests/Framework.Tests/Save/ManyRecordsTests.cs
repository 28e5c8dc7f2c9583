using Stage;

namespace Tale.Tests.Save;

/// <summary>
/// A scene with many recording components sharing identifiers in pairs: every component gets its own record back, and
/// a text of another kind or a damaged one is reported for each component it is handed to.
/// </summary>
public sealed class ManyRecordsTests : IDisposable
{
    private const int Crates = 60;

    private readonly SaveWorld _world = new();

    public ManyRecordsTests()
    {
        _world.With("Room", () =>
        {
            for (int i = 0; i < Crates; i++)
            {
                var crate = new SceneObject("Crate " + i);
                crate.AddComponent<MeshRenderer>();
                // The two kinds share the identifier, so each is also handed the other's text.
                crate.AddComponent<RememberVisibility>().constantID = 100 + i;
                crate.AddComponent<RememberName>().constantID = 100 + i;
            }
        });
    }

    public void Dispose() => _world.Dispose();

    private static SceneObject Crate(int i) =>
        EngineObject.FindAll<RememberName>().Select(r => r.SceneObject).First(o => o.GetComponent<RememberName>()!.constantID == 100 + i);

    private void LeaveAndReturn(Action<SingleLevelData>? changeRecord = null)
    {
        VuvuVevaraz.sceneChanger!.ChangeScene(SaveWorld.Hall, true, false, false);
        _world.Settle();
        changeRecord?.Invoke(VuvuVevaraz.levelStorage!.GetLevelData(SaveWorld.Room)!);
        _world.World.Logs.Clear();
        VuvuVevaraz.sceneChanger!.ChangeScene(SaveWorld.Room, true, false, false);
        _world.Settle();
    }

    [Fact]
    public void EveryComponentOfAManyObjectSceneGetsItsOwnRecordBack()
    {
        _world.Start();
        for (int i = 0; i < Crates; i++)
        {
            SceneObject crate = Crate(i);
            crate.Name = "Moved crate " + i;
            crate.GetComponent<MeshRenderer>()!.Enabled = i % 2 == 0;
        }

        LeaveAndReturn();

        for (int i = 0; i < Crates; i++)
        {
            SceneObject crate = Crate(i);
            Assert.Equal("Moved crate " + i, crate.Name);
            Assert.Equal(i % 2 == 0, crate.GetComponent<MeshRenderer>()!.Enabled);
        }
        // Each component is also handed the text of the other kind, and says so.
        Assert.Equal(2 * Crates, _world.Warnings.Count(w => w.Contains("was expected where the stream has", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADamagedRecordAmongManyIsReportedAndLeavesItsObjectAsItWas()
    {
        _world.Start();
        for (int i = 0; i < Crates; i++)
            Crate(i).Name = "Moved crate " + i;

        LeaveAndReturn(record =>
        {
            int damaged = record.allScriptData.FindIndex(s => s.objectID == 107 && SaveRecords.Read<NameData>(s.data) is not null);
            record.allScriptData[damaged] = new ScriptData(107, "not a record");
        });

        Assert.Equal("Crate 7", Crate(7).Name);
        Assert.Equal("Moved crate 8", Crate(8).Name);
        Assert.Equal(2, _world.Warnings.Count(w => w.Contains("the text is not Base64", StringComparison.Ordinal)));
    }
}
