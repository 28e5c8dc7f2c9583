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
        typeof(VideoPlayerData), typeof(NPCData),
    ];

    private static readonly NrbfReader s_reader = new(s_types);

    [ThreadStatic]
    private static NrbfWriter? s_writer;

    /// <summary>The record types a save may hold.</summary>
    public static IReadOnlyList<Type> Types => s_types;

    /// <summary>The Base64 text of a record's stream.</summary>
    public static string Write(object record) => (s_writer ??= new NrbfWriter()).WriteBase64(record, LibraryName);

    /// <summary>Why the last read on this thread gave nothing; empty after a read that succeeded.</summary>
    public static string LastProblem => s_lastProblem ?? "";

    [ThreadStatic]
    private static string? s_lastProblem;

    /// <summary>Records why a read gave nothing.</summary>
    public static void Fail(string problem) => s_lastProblem = problem;

    /// <summary>The record of type <typeparamref name="T"/> in a Base64 text; nothing when the text holds none (see <see cref="LastProblem"/>).</summary>
    public static T? Read<T>(string? text) where T : class
    {
        s_reader.TryReadBase64(text, out T? record, out string problem);
        s_lastProblem = problem;
        return record;
    }
}
