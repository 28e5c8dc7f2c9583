using Tale;

namespace Bench;

/// <summary>
/// A child process for the crash test: writes save after save into one file through the save store, announcing each
/// write before it starts, until it is killed.
/// </summary>
public static class SaveWriterChild
{
    /// <summary>The command-line switch that runs the child.</summary>
    public const string Switch = "--write-saves";

    /// <summary>Writes versions 1, 2, ... of a large save into the file named by the argument after <see cref="Switch"/>.</summary>
    public static int Run(string[] args)
    {
        string path = args[1];
        var store = new SaveFileHandler_SystemFile();
        for (int version = 1; ; version++)
        {
            string text = VersionText(version);
            Console.WriteLine("writing " + version);
            Console.Out.Flush();
            store.Save(new SaveFile(1, 0, "", path, null, ""), text);
        }
    }

    /// <summary>A save text of about a megabyte whose current player ID is the version.</summary>
    public static string VersionText(int version)
    {
        var data = new SaveData();
        data.mainData.currentPlayerID = version;
        data.mainData.runtimeVariablesData = new string((char)('a' + version % 26), 1 << 20);
        var levels = new List<SingleLevelData> { new() { sceneName = "Room", sceneNumber = version } };
        return SaveText.Write(data, levels);
    }
}
