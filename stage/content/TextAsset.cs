using System.Text;

namespace Stage;

/// <summary>A text file of the game folder (".txt"), read as UTF-8.</summary>
public sealed class TextAsset : Asset
{
    /// <summary>A text asset holding <paramref name="text"/>.</summary>
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text ?? "";
    }

    /// <summary>The whole text.</summary>
    public string Text { get; }

    /// <summary>A text asset from the bytes of a file; bytes that are not UTF-8 become replacement characters.</summary>
    internal static TextAsset FromFile(byte[] data, string name)
    {
        ReadOnlySpan<byte> bytes = data;
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (bytes.StartsWith(bom))
            bytes = bytes[3..];
        return new TextAsset(name, Encoding.UTF8.GetString(bytes));
    }
}
