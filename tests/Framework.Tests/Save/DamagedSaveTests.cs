/*
 * Checks that the save system copes with files that are damaged, oversized, rewritten by an editor
 * or out of step with the game. RealSave produces a genuine save in slot 1; a test then alters its
 * text, its bytes or the game around it, loads it again and looks at the events, warnings and
 * restored values. A save text is the word Binary, a Base64 main part, the divider || and a Base64
 * level part, and the helpers at the end rely on that layout. Values are changed between saving
 * and loading, so that a restore, even a partial one, can be seen.
 */
using System.Collections;
using System.Numerics;
using System.Text;
using Stage;

namespace Tale.Tests.Save;

public sealed class DamagedSaveTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public void Dispose() => _world.Dispose();

    // A real save of the world: a moved player with items and a score, and a recorded object in the room.
    private string RealSave()
    {
        // The crate has to be added to the room before Start, so that it exists when the room is
        // built. Its two recording components share one ID.
        _world.With("Room", () =>
        {
            var crate = new SceneObject("Crate");
            crate.AddComponent<RememberTransform>().constantID = 501;
            crate.AddComponent<RememberName>().constantID = 501;
        });
        _world.Start();
        SaveWorld.Player.Teleport(new Vector3(2f, 0f, 5f));
        SaveWorld.Inventory.Add(2, 3, false);
        // Tests that expect a restore look for this 17; the others set 5 and expect it to stay.
        SaveWorld.Score.IntegerValue = 17;
        SaveSystem.SaveGame(1);
        return File.ReadAllText(SaveWorld.FileOf(1));
    }

    private void LoadText(string text)
    {
        File.WriteAllText(SaveWorld.FileOf(1), text);
        // Drops what RealSave produced, so the assertions count only events and messages from this
        // load.
        _world.Events.Clear();
        _world.World.Logs.Clear();
        SaveSystem.LoadGame(1);
        _world.Settle();
    }

    /// <summary>
    /// Each entry breaks a different layer. \"not base64\" replaces the six-letter tag and the
    /// first group of four characters, putting % signs where Base64 allows none. The two renamed
    /// types have 15 characters like the name they replace, so only the name itself is wrong.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damages => new()
    {
        { "no divider", text => text.Replace("||", "") },
        { "truncated", text => text[..(text.Length / 2)] },
        { "not base64", text => "Binary%%%%" + text[10..] },
        { "another format", text => "Json" + text[6..] },
        { "bit flipped", text => FlipInsideMainPart(text) },
        { "re-typed", text => Retype(text, "Tale.PlayerData", "Tale.PlayerDatb") },
        { "hostile type", text => Retype(text, "Tale.PlayerData", "System.IO.FileI") },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedSaveRestoresNothingLogsOneLineAndReportsTheFailure(string damage, Func<string, string> spoil)
    {
        string text = RealSave();
        // Score and position now differ from the saved 17 and (2, 0, 5), so even a half-finished
        // restore would show up below.
        SaveWorld.Score.IntegerValue = 5;
        SaveWorld.Player.Teleport(new Vector3(-1f, 0f, -1f));

        LoadText(spoil(text));

        Assert.True(_world.Events.SequenceEqual(["Load failed 1"]), damage + ": " + string.Join(", ", _world.Events));
        Assert.Equal(5, SaveWorld.Score.IntegerValue);
        Assert.Equal(new Vector3(-1f, 0f, -1f), SaveWorld.Player.Transform.Position);
        Assert.Single(_world.Warnings);
        Assert.Empty(_world.World.Messages(LogLevel.Error));
    }

    [Fact]
    public void AFileLargerThanAnySaveIsNotReadButLoggedAndReportedAsAFailure()
    {
        // The file is stretched to one byte over MaxFileBytes, the smallest size that must be
        // refused. The 1L makes the sum a long, so it cannot overflow an int.
        RealSave();
        // Sparse where the file system allows it: the length is all that is looked at.
        using (var file = new FileStream(SaveWorld.FileOf(1), FileMode.Open, FileAccess.Write))
            file.SetLength(SaveFileHandler_SystemFile.MaxFileBytes + 1L);
        _world.Events.Clear();

        SaveSystem.LoadGame(1);
        _world.Settle();

        Assert.True(_world.Events.SequenceEqual(["Load failed 1"]), string.Join(", ", _world.Events));
        Assert.Contains("larger than", Assert.Single(_world.Warnings));
    }

    /// <summary>
    /// GetBytes writes no byte order mark, so the preamble is put in front explicitly. The Base64
    /// entry splits at || first and breaks each part on its own, so the divider is never cut by a
    /// line end.
    /// </summary>
    public static TheoryData<string, Func<string, byte[]>> Rewritings => new()
    {
        { "UTF-8 with a mark", text => [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(text)] },
        { "UTF-16 with a mark", text => [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(text)] },
        { "Base64 broken into lines", text => Encoding.UTF8.GetBytes(string.Join("||", text.Split("||").Select(BrokenIntoLines))) },
    };

    /// <summary>
    /// A part of 200 characters becomes lines of 76, 76 and 48, with a line break between them and
    /// none after the last.
    /// </summary>
    private static string BrokenIntoLines(string part) => string.Join("\r\n", part.Chunk(76).Select(line => new string(line)));

    [Theory]
    [MemberData(nameof(Rewritings))]
    public void ASaveRewrittenByAnEditorStillLoads(string rewriting, Func<string, byte[]> rewrite)
    {
        string text = RealSave();
        SaveWorld.Score.IntegerValue = 5;
        // Written as bytes, since LoadText would encode the text again and lose the encoding under
        // test.
        File.WriteAllBytes(SaveWorld.FileOf(1), rewrite(text));
        _world.Events.Clear();

        SaveSystem.LoadGame(1);
        _world.Settle();

        Assert.True(_world.Events.SequenceEqual(["Loaded"]), rewriting + ": " + string.Join(", ", _world.Events));
        Assert.Equal(17, SaveWorld.Score.IntegerValue);
    }

    [Fact]
    public void ASaveOfARenamedSceneRestoresInTheOpenSceneAndSaysSo()
    {
        string text = RealSave();
        SaveText.TryRead(text, out SaveData? data, out List<SingleLevelData>? levels);
        // Only the scene number is changed, and the data is written again by SaveText, so the file
        // is well formed and just names a scene that cannot be opened.
        data!.playerData[0].currentScene = 7;
        SaveWorld.Score.IntegerValue = 0;

        LoadText(SaveText.Write(data, levels!));

        Assert.Equal(["Loaded"], _world.Events);
        Assert.Equal(17, SaveWorld.Score.IntegerValue);
        Assert.Contains(_world.Warnings, w => w.StartsWith("Could not open the saved scene 7"));
    }

    [Fact]
    public void ASaveWithAnItemThatNoLongerExistsRestoresTheRest()
    {
        string text = RealSave();
        // Has to follow RealSave, which still needs item 2 to put three of them in the save. On
        // loading they are dropped and the score is restored as usual.
        _world.World.References.inventoryManager!.items.RemoveAll(i => i.id == 2);
        SaveWorld.Score.IntegerValue = 0;

        LoadText(text);

        Assert.Equal(["Loaded"], _world.Events);
        Assert.Equal(17, SaveWorld.Score.IntegerValue);
        Assert.Equal(0, SaveWorld.Inventory.playerInvCollection.GetCount(2));
    }

    [Fact]
    public void TenThousandMutatedSavesNeverThrowAndOnlyEverMakeListedRecords()
    {
        string text = RealSave();
        // The fixed seed repeats the same sequence of mutants, so a failure can be reproduced.
        var random = new Random(2323);
        HashSet<Type> listed = SaveRecords.Types.ToHashSet();
        int read = 0;
        for (int i = 0; i < 10_000; i++)
        {
            string mutant = Mutate(text, random);
            // A refused mutant is a valid outcome and is skipped; an exception from TryRead would
            // fail the test.
            if (!SaveText.TryRead(mutant, out SaveData? data, out List<SingleLevelData>? levels))
                continue;
            read++;
            AssertOnlyListed(data, listed);
            AssertOnlyListed(levels, listed);
        }
        // Both bounds are inclusive: at least one mutant must be read and at least one refused, or
        // the loop would have proved little.
        Assert.InRange(read, 1, 9_999);
    }

    [Fact]
    public void MutatedSavesLoadedThroughTheSaveSystemAlwaysEndInALoadEventAndNoError()
    {
        string text = RealSave();
        var random = new Random(55);
        for (int i = 0; i < 300; i++)
        {
            // Each mutant starts from the untouched text, so damage does not add up, but the world
            // carries over from one load to the next.
            LoadText(Mutate(text, random));
            Assert.True(_world.Events.Count == 1 && _world.Events[0] is "Loaded" or "Load failed 1", string.Join(", ", _world.Events));
            Assert.Empty(_world.World.Messages(LogLevel.Error));
        }
    }

    private static void AssertOnlyListed(object? graph, HashSet<Type> listed)
    {
        // && binds tighter than ||, so an enum passes here only when its type is listed; an
        // unlisted one goes on and fails the type check below.
        if (graph is null || graph is string || graph.GetType().IsPrimitive || graph.GetType().IsEnum && listed.Contains(graph.GetType()))
            return;
        Type type = graph.GetType();
        if (graph is IList list)
        {
            // The element type is checked before the elements, so an empty list of an unlisted
            // type fails as well.
            Assert.True(type.IsGenericType && listed.Contains(type.GetGenericArguments()[0]), type.FullName);
            foreach (object? item in list)
                AssertOnlyListed(item, listed);
            return;
        }
        Assert.Contains(type, listed);
        foreach (var field in type.GetFields())
            AssertOnlyListed(field.GetValue(graph), listed);
    }

    // Mutations of the decoded streams (bit flips, byte changes, cuts, repeats) and of the text itself.
    private static string Mutate(string text, Random random)
    {
        int divider = text.IndexOf("||", StringComparison.Ordinal);
        // Next(3) gives 0, 1 or 2, so the main part is chosen about two times in three.
        bool main = random.Next(3) > 0;
        string part = main ? text[6..divider] : text[(divider + 2)..];
        byte[] bytes = Convert.FromBase64String(part);
        int kind = random.Next(6);
        switch (kind)
        {
            case 0:
                bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                // The drawn value can equal the old one, so a mutant may turn out identical to the
                // real save.
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                break;
            case 2:
                bytes = bytes[..random.Next(bytes.Length)];
                break;
            case 3:
                int at = random.Next(bytes.Length);
                // Repeats 1 to 39 bytes in place. With at = 10 and a length of 5, bytes 10 to 14
                // appear twice and the stream grows by 5; Math.Min stops the copy at the end.
                bytes = [.. bytes[..at], .. bytes[at..Math.Min(bytes.Length, at + random.Next(1, 40))], .. bytes[at..]];
                break;
            case 4:
                for (int n = 0; n < 8; n++)
                    bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                break;
            default:
                int count = random.Next(1, 5);
                // Math.Max keeps the bound at 1 or more, so a very short stream gives start 0
                // instead of a negative limit, which Next rejects.
                int start = random.Next(Math.Max(1, bytes.Length - count));
                bytes = [.. bytes[..start], .. bytes[Math.Min(bytes.Length, start + count)..]];
                break;
        }
        // Encoding the changed bytes again gives valid Base64, so the damage gets past the decoder
        // and reaches the code that reads the stream.
        string spoiled = Convert.ToBase64String(bytes);
        return main ? "Binary" + spoiled + text[divider..] : text[..(divider + 2)] + spoiled;
    }

    private static string FlipInsideMainPart(string text)
    {
        int divider = text.IndexOf("||", StringComparison.Ordinal);
        byte[] bytes = Convert.FromBase64String(text[6..divider]);
        // Flips a single bit, for example 0x54 to 0x14, and needs a main part of at least 18
        // bytes.
        bytes[17] ^= 0x40;
        return "Binary" + Convert.ToBase64String(bytes) + text[divider..];
    }

    // Renames a type inside the main part's stream (same length, so the stream stays well formed).
    private static string Retype(string text, string from, string to)
    {
        int divider = text.IndexOf("||", StringComparison.Ordinal);
        // Latin-1 maps each byte to one character and back, so bytes outside the replaced name
        // survive the round trip.
        string stream = Encoding.Latin1.GetString(Convert.FromBase64String(text[6..divider]));
        // Without this check a missing name would leave the save undamaged, and the test would
        // fail for a misleading reason.
        Assert.Contains(from, stream);
        byte[] bytes = Encoding.Latin1.GetBytes(stream.Replace(from, to));
        return "Binary" + Convert.ToBase64String(bytes) + text[divider..];
    }
}
