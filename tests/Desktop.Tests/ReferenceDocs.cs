using System.Text.Json;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>
/// docs/reference/ as an author reads it: each section's fields (with the section their values are written by) and
/// base, and each enum's names; and which names of a game's files it does not document.
/// </summary>
internal sealed partial class ReferenceDocs
{
    private sealed record Section(Dictionary<string, string?> Fields, string? Base, HashSet<string>? EnumNames);

    private static readonly string[] s_contentFiles = [".scene.json", ".object.json", ".asset.json"];

    // Content JSON may hold comments and trailing commas.
    private static readonly JsonDocumentOptions s_contentJson = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly Dictionary<string, Section> _sections = new(StringComparer.Ordinal);

    private ReferenceDocs(string folder)
    {
        foreach (string page in Directory.EnumerateFiles(folder, "*.md", SearchOption.AllDirectories))
            foreach (string part in File.ReadAllText(page).Split("<a id=\"").Skip(1))
                Read(part);
    }

    /// <summary>The repository's reference.</summary>
    public static ReferenceDocs Load()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Taleworks.slnx")))
                return new ReferenceDocs(Path.Combine(dir.FullName, "docs", "reference"));
        throw new DirectoryNotFoundException("The repository is not above the test folder.");
    }

    /// <summary>Every class, field and enum name of the JSON files that the reference does not document, as "file: name".</summary>
    public IEnumerable<string> Undocumented(IReadOnlyDictionary<string, string> files)
    {
        var missing = new List<string>();
        foreach ((string path, string text) in files.Where(f => s_contentFiles.Any(f.Key.EndsWith)))
        {
            using var json = JsonDocument.Parse(text, s_contentJson);
            Check(json.RootElement, null, path, missing);
        }
        return missing;
    }

    private void Read(string part)
    {
        string anchor = part[..part.IndexOf('"')];
        var fields = new Dictionary<string, string?>(StringComparer.Ordinal);
        HashSet<string>? enumNames = part.Contains("| name | number |") ? new HashSet<string>(StringComparer.Ordinal) : null;
        foreach (Match row in Row().Matches(part))
        {
            if (enumNames is not null)
                enumNames.Add(row.Groups[1].Value);
            else
                fields[row.Groups[1].Value] = Link().Match(row.Groups[2].Value) is { Success: true } link ? link.Groups[1].Value : null;
        }
        Match inherits = Inherits().Match(part);
        _sections[anchor] = new Section(fields, inherits.Success ? inherits.Groups[1].Value : null, enumNames);
    }

    // An object of the given section (or of the one its "$type" names): each key a documented field, each value in turn.
    private void Check(JsonElement value, string? section, string path, List<string> missing)
    {
        if (value.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement item in value.EnumerateArray())
                Check(item, section, path, missing);
            return;
        }
        if (section is not null && _sections.TryGetValue(section, out Section? known) && known.EnumNames is not null)
        {
            if (value.ValueKind == JsonValueKind.String && !known.EnumNames.Contains(value.GetString()!))
                missing.Add($"{path}: {section}.{value.GetString()}");
            return;
        }
        if (value.ValueKind != JsonValueKind.Object)
            return;
        if (value.TryGetProperty("$type", out JsonElement type))
        {
            section = type.GetString()!;
            if (!_sections.ContainsKey(section))
            {
                missing.Add($"{path}: {section}");
                return;
            }
        }
        foreach (JsonProperty property in value.EnumerateObject())
        {
            if (property.Name.StartsWith('$'))
                continue;
            if (section is null)
            {
                // A scene's own keys (objects, their names, ids and places) are the file format's, not a type's.
                Check(property.Value, null, path, missing);
                continue;
            }
            if (!TryField(section, property.Name, out string? valueSection))
                missing.Add($"{path}: {section}.{property.Name}");
            else
                Check(property.Value, valueSection, path, missing);
        }
    }

    private bool TryField(string section, string field, out string? valueSection)
    {
        for (string? s = section; s is not null && _sections.TryGetValue(s, out Section? known); s = known.Base)
            if (known.Fields.TryGetValue(field, out valueSection))
                return true;
        valueSection = null;
        return false;
    }

    [GeneratedRegex(@"^\| `([^`]+)` \| (.*?) \|", RegexOptions.Multiline)]
    private static partial Regex Row();

    [GeneratedRegex(@"\]\([^)#]*#([^)]+)\)")]
    private static partial Regex Link();

    [GeneratedRegex(@"Also has the fields of \[[^\]]+\]\([^)#]*#([^)]+)\)")]
    private static partial Regex Inherits();
}
