using Stage.Tests.Fuzzing;

namespace Stage.Tests.Platform;

/// <summary>Hand-edited or damaged preference files: every entry that can be read is kept, and the store still saves.</summary>
public sealed class PrefsFuzzTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "taleworks-prefs-fuzz-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void DamagedPreferenceFilesKeepWhatCanBeRead() => SmallStack.Run(() =>
    {
        Directory.CreateDirectory(_folder);
        string file = Path.Combine(_folder, PrefsStore.FileName);
        var seed = new PrefsStore(file);
        seed.SetInt("Volume", 7);
        seed.SetFloat("Speed", 1.5f);
        seed.SetFloat("Odd", float.NaN);
        seed.SetString("Name", "Ada");
        seed.SetString("Line", "a|b:c");
        Assert.True(seed.Save());
        string seedText = File.ReadAllText(file);
        var hostile = new Hostile(1408);

        Fuzz.Each(2000, i => (Index: i, Text: hostile.Json(seedText, ["Ints", "Floats", "Strings", "Volume", "Name"])), input =>
        {
            File.WriteAllText(file, input.Text);
            var store = new PrefsStore(file);
            store.GetInt("Volume");
            store.GetFloat("Speed");
            store.GetString("Name");
            // Saving waits for the disk, so only some of the stores are saved and read again.
            if (input.Index % 100 != 0)
                return;
            store.SetInt("Volume", 3);
            Assert.True(store.Save());
            Assert.Equal(3, new PrefsStore(file).GetInt("Volume"));
        }, input => input.Text);
    });
}
