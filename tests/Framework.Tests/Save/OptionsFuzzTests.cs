using System.Reflection;
using Stage;
using Stage.Tests.Fuzzing;

namespace Tale.Tests.Save;

/// <summary>
/// Option profiles stored by a hostile hand (records with any numbers and null texts written by the options' own
/// writer, and their stored texts and streams mutated): reading, switching, naming and asking them throws nothing, and
/// the active profile's volumes are numbers from 0 to 1 and its languages name languages there are.
/// </summary>
public sealed class OptionsFuzzTests : IDisposable
{
    private static readonly float[] s_floats = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, -1f, -0f, 0f, 0.5f, 1f, 1.0000001f, 2f, 1e30f, float.Epsilon, -float.Epsilon];
    private static readonly int[] s_ints = [int.MinValue, -2, -1, 0, 1, 2, 3, 9, int.MaxValue];
    private static readonly string?[] s_texts = [null, "", "|", ":", "1:", "1:4", "1:NaN|1:2", "0:a|0:b", ";;", "-1;2147483648;3", "\ud800", new string('x', 5000), "*PIPE*"];
    private static readonly string[] s_pieces = ["A", "/", "+", "=", "AAAA", "////", "Binary", "Json", "XML", "\0", "\ud800", "||"];

    private static readonly FieldInfo[] s_fields = typeof(OptionsData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    private readonly SaveWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static string Key(int id) => OptionsFileHandler_PreferenceStore.ProfileKey(id);

    // A profile record with one to four of its fields set to hostile values.
    private static OptionsData HostileRecord(Hostile hostile, int id)
    {
        var data = new OptionsData(id) { linkedVariables = "1:4" };
        for (int n = 1 + hostile.Next(4); n > 0; n--)
        {
            FieldInfo field = hostile.Pick(s_fields);
            object? value = field.FieldType == typeof(float) ? hostile.Chance(0.8) ? hostile.Pick(s_floats) : hostile.AnyFloat()
                : field.FieldType == typeof(int) ? hostile.Pick(s_ints)
                : field.FieldType == typeof(bool) ? hostile.Chance(0.5)
                : hostile.Pick(s_texts);
            field.SetValue(data, value);
        }
        return data;
    }

    private static string Stored(OptionsData data) => Serializer.SerializeObject(data, true, SaveSystem.OptionsFileFormatHandler);

    // A stored profile text: a hostile record, or a valid one whose text or decoded stream is mutated.
    private static string HostileText(int i, Hostile hostile)
    {
        string valid = Stored(HostileRecord(hostile, 1));
        switch (i % 4)
        {
            case 0:
            case 1:
                return valid;
            case 2:
                return hostile.Mutate(valid, s_pieces);
            default:
                byte[] stream = Convert.FromBase64String(valid["Binary".Length..]);
                return "Binary" + Convert.ToBase64String(hostile.Mutate(stream));
        }
    }

    private static void AssertInRange(OptionsData? data, int languages)
    {
        Assert.NotNull(data);
        foreach (float volume in (float[])[data.sfxVolume, data.musicVolume, data.speechVolume])
            Assert.InRange(volume, 0f, 1f);
        Assert.InRange(data.language, 0, languages - 1);
        Assert.InRange(data.voiceLanguage, 0, languages - 1);
    }

    private static readonly string[] s_activeNumbers = ["", "0", "1", "-1", "2", "99", "2147483647", "-2147483648", "2147483648", " 1 ", "x", "\ud800", "1e3"];

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void HostileProfilesReadWithVolumesAndLanguagesInRange(bool useProfiles, bool inFiles) => SmallStack.Run(() =>
    {
        _world.Settings.useProfiles = useProfiles;
        _world.Start();
        VuvuVevaraz.runtimeLanguages!.Languages.AddRange([new Language { name = "English" }, new Language { name = "French" }]);
        SpeechManager speech = _world.World.References.speechManager!;
        speech.separateVoiceAndTextLanguages = true;
        if (inFiles)
            Options.SetOptionsFileHandler(new OptionsFileHandler_SystemFile());
        var hostile = new Hostile(useProfiles ? inFiles ? 3132 : 3131 : 1313);

        Fuzz.Each(2000, i => (Profile: HostileText(i, hostile), Active: hostile.Pick(s_activeNumbers)), input =>
        {
            // Profiles 0 and 1 hold the text, and the active number (in the file store) is any text.
            Store(inFiles, 0, input.Profile);
            Store(inFiles, 1, input.Profile);
            if (inFiles)
                File.WriteAllBytes(OptionsFileHandler_SystemFile.ActiveProfileFileName(), Bytes(input.Active));
            else
                Prefs.SetInt(OptionsFileHandler_PreferenceStore.ActiveProfileKey, InvariantText.TryParseInt(input.Active, out int active) ? active : 0);
            Options.optionsData = null;

            Options.LoadPrefs();
            AssertInRange(Options.optionsData, 2);
            Assert.True(float.IsFinite(Options.GetSFXVolume() + Options.GetMusicVolume() + Options.GetSpeechVolume()));

            // The other profile, read as the profile list and the variables ask for it, then made active.
            Options.GetProfileIDName(1);
            Options.GetProfileName(0);
            Options.GetNumProfiles();
            Options.GetProfileVariable(1, 1);
            Serializer.DeserializeOptionsData(input.Profile);
            if (useProfiles)
            {
                Assert.True(Options.SwitchProfileID(1));
                AssertInRange(Options.optionsData, 2);
                Options.SwitchProfileID(0);
            }
        }, input => input.Active + " / " + input.Profile);
    });

    // A text as a file holds it; an unpaired surrogate becomes bytes that are not UTF-8.
    private static byte[] Bytes(string text) =>
        [.. text.Split('\ud800').SelectMany((part, i) => i == 0 ? System.Text.Encoding.UTF8.GetBytes(part) : [0xED, 0xA0, 0x80, .. System.Text.Encoding.UTF8.GetBytes(part)])];

    private static void Store(bool inFiles, int id, string text)
    {
        if (inFiles)
            File.WriteAllBytes(OptionsFileHandler_SystemFile.ProfileFileName(id), Bytes(text));
        else
            Prefs.SetString(Key(id), text);
    }
}
