using Stage;

namespace Tale;

/// <summary>
/// The MS-NRBF form of the save records. Every record is written under the one library name below and read back
/// only into the record types listed here: a text that names any other type is refused with one log line.
/// </summary>
public static class SaveRecords
{
    /// <summary>The library the record types are written under.</summary>
    public const string LibraryName = "Taleworks, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    private static readonly Type[] s_types =
    [
        typeof(SaveData), typeof(MainData), typeof(PlayerData), typeof(SingleLevelData), typeof(ScriptData),
        typeof(TransformData), typeof(Hand), typeof(TeleportPlayerStartMethod), typeof(OptionsData),
        typeof(NameData), typeof(VisibilityData), typeof(ContainerData), typeof(TriggerData), typeof(ColliderData),
        typeof(VariablesData), typeof(ActionListParamData), typeof(AnimatorData), typeof(MaterialData), typeof(TimelineData),
        typeof(VideoPlayerData), typeof(NPCData), typeof(MoveableData), typeof(TrackData), typeof(SoundData),
        typeof(ConversationData), typeof(ShapeableData), typeof(FootstepSoundData), typeof(ParticleSystemData),
        typeof(HotspotData), typeof(NavMesh2DData),
    ];

    private static readonly NrbfReader s_reader = new(s_types);

    [ThreadStatic]
    private static NrbfWriter? s_writer;

    /// <summary>The record types a save may hold.</summary>
    public static IReadOnlyList<Type> Types => s_types;

    /// <summary>The Base64 text of a record's stream.</summary>
    public static string Write(object record) => Writer.WriteBase64(record, LibraryName);

    /// <summary>A save's text in the usual format: the method name, the main record's Base64 stream, the divider and the scenes' one, made in one piece.</summary>
    public static string WriteSave(string method, SaveData saveData, List<SingleLevelData> levelData)
    {
        byte[] main = Writer.Write(saveData, LibraryName);
        ReadOnlySpan<byte> levels = Writer.WriteInPlace(levelData, LibraryName);
        int length = method.Length + Base64Length(main.Length) + SaveSystem.mainDataDivider.Length + Base64Length(levels.Length);
        return string.Create(length, new SaveParts(method, main, levels), static (text, parts) =>
        {
            parts.Method.CopyTo(text);
            text = text[parts.Method.Length..];
            Convert.TryToBase64Chars(parts.Main, text, out int written);
            text = text[written..];
            SaveSystem.mainDataDivider.CopyTo(text);
            Convert.TryToBase64Chars(parts.Levels, text[SaveSystem.mainDataDivider.Length..], out _);
        });
    }

    private static int Base64Length(int bytes) => (bytes + 2) / 3 * 4;

    private readonly ref struct SaveParts(string method, byte[] main, ReadOnlySpan<byte> levels)
    {
        public string Method { get; } = method;
        public byte[] Main { get; } = main;
        public ReadOnlySpan<byte> Levels { get; } = levels;
    }

    private static NrbfWriter Writer => s_writer ??= new NrbfWriter();

    /// <summary>Why the last read on this thread gave nothing; empty after a read that succeeded.</summary>
    public static string LastProblem => s_lastProblem ?? "";

    [ThreadStatic]
    private static string? s_lastProblem;

    /// <summary>Records why a read gave nothing.</summary>
    public static void Fail(string problem) => s_lastProblem = problem;

    /// <summary>The record of type <typeparamref name="T"/> in a Base64 text; nothing when the text holds none (see <see cref="LastProblem"/>).</summary>
    public static T? Read<T>(string? text) where T : class => Read<T>(text.AsSpan());

    /// <summary>As <see cref="Read{T}(string)"/>, for a part of a larger text.</summary>
    public static T? Read<T>(ReadOnlySpan<char> text) where T : class
    {
        s_reader.TryReadBase64(text, out T? record, out string problem);
        s_lastProblem = problem;
        return record;
    }

    /// <summary>As <see cref="Read{T}(string)"/>, for Base64 held as UTF-8 bytes.</summary>
    public static T? Read<T>(ReadOnlySpan<byte> utf8) where T : class
    {
        s_reader.TryReadBase64(utf8, out T? record, out string problem);
        s_lastProblem = problem;
        return record;
    }
}
