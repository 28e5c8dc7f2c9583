/*
 * Turns the entries of a Catalog into Markdown text held in memory; writing it to disk is left to
 * the caller. Render groups the entries by page, and Page and Index both pass each group through
 * Sections, so a page and its part of the index list the types in the same order. For each entry,
 * Section combines the summary, the usage sentences and a table, taking the value forms from
 * FieldForms, the defaults from Defaults and the meanings from XmlSummaries. Output has to be the
 * same on each run, because ReferenceFolder.Differences compares it with the files as exact text;
 * hence the ordinal sorting.
 */
using System.Reflection;
using System.Text;
using Stage;

namespace Reference;

/// <summary>
/// The Markdown pages of the reference: one per source folder, each type in a section anchored by its content name,
/// and an index (README.md) of every page and type.
/// </summary>
internal sealed class ReferencePages
{
    /// <summary>
    /// The order here is the order of sections on a page and in the index. An entry whose kind is
    /// not listed would be left out of both.
    /// </summary>
    private static readonly (EntryKind Kind, string Heading)[] s_sections =
    [
        (EntryKind.Component, "Components"),
        (EntryKind.Asset, "Assets"),
        (EntryKind.Kind, "Kinds of"),
        (EntryKind.Data, "Data"),
        (EntryKind.Enum, "Enums"),
    ];

    private readonly Catalog _catalog;
    private readonly XmlSummaries _summaries;
    /// <summary>
    /// Keeps the values it has read for each type, so one instance serves the whole render and a
    /// kind shared by several bases is created only once.
    /// </summary>
    private readonly Defaults _defaults = new();
    private readonly FieldForms _forms;

    public ReferencePages(Catalog catalog, XmlSummaries summaries)
    {
        _catalog = catalog;
        _summaries = summaries;
        _forms = new FieldForms(catalog);
    }

    /// <summary>The pages by path below docs/reference/.</summary>
    public IReadOnlyDictionary<string, string> Render()
    {
        var pages = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (IGrouping<string, Entry> folder in _catalog.Entries.Values.GroupBy(e => e.Page))
            pages[folder.Key] = Page(folder.Key, folder);
        pages["README.md"] = Index();
        return pages;
    }

    // Each kind of entry in its own section, kinds grouped by the base they are kinds of.
    private static IEnumerable<(string Heading, IEnumerable<Entry> Entries)> Sections(IEnumerable<Entry> entries)
    {
        // Catalog entries come in the order they were discovered. Sorting once is enough, since
        // Where and GroupBy keep the order of their input.
        Entry[] all = entries.OrderBy(e => e.Name, StringComparer.Ordinal).ToArray();
        foreach ((EntryKind kind, string heading) in s_sections)
        {
            if (kind != EntryKind.Kind)
            {
                Entry[] these = all.Where(e => e.Kind == kind).ToArray();
                if (these.Length > 0)
                    yield return (heading, these);
                continue;
            }
            // One section for each base, such as "Kinds of Tale.Action" for a base of that name.
            // KindOf is set here because Catalog assigns EntryKind.Kind and KindOf in the same
            // step.
            foreach (IGrouping<string, Entry> family in all.Where(e => e.Kind == kind).GroupBy(e => TypeCatalog.NameOf(e.KindOf!)).OrderBy(g => g.Key, StringComparer.Ordinal))
                yield return ($"{heading} {family.Key}", family);
        }
    }

    private string Page(string page, IEnumerable<Entry> entries)
    {
        // Line breaks are written as \n, not with AppendLine: the staleness check turns those of
        // the file into \n before comparing, so a \r\n in this text would make the page differ
        // each time.
        var text = new StringBuilder();
        text.Append($"# {page[..^3]}\n\n");
        // The slice drops ".md", and the link climbs out of the page's folder: from
        // "title/switches.md" the index is "../README.md".
        text.Append($"The authored types whose source is in {page[..^3]}/. Generated from the code by `{Program.Command}`; see the [index]({FieldForms.RelativeLink(page, "README.md")}).\n");
        foreach ((string heading, IEnumerable<Entry> section) in Sections(entries))
        {
            text.Append($"\n## {heading}\n");
            foreach (Entry entry in section)
                Section(entry, page, text);
        }
        return text.ToString();
    }

    private void Section(Entry entry, string page, StringBuilder text)
    {
        // Links made by FieldForms.Link and Index end in # and this same name, so the anchor must
        // match it exactly.
        text.Append($"\n<a id=\"{entry.Name}\"></a>\n\n### {entry.Name}\n\n");
        string summary = _summaries.Of(entry.Type);
        if (summary.Length > 0)
            text.Append(Cell(summary)).Append("\n\n");
        text.Append(Usage(entry, page)).Append('\n');
        if (entry.Kind == EntryKind.Enum)
        {
            EnumTable(entry.Type, text);
            return;
        }
        // Inherited fields are left out; Usage points to the section of the nearest listed base
        // instead.
        FieldInfo[] own = Catalog.AuthoredFields(entry.Type).Where(f => f.DeclaringType == entry.Type).ToArray();
        if (own.Length == 0)
        {
            text.Append("\nNo fields of its own.\n");
            return;
        }
        // Defaults consults these only when the type itself cannot be created: if its kinds hold 3
        // and 5 for a field, the cell reads "varies by kind".
        Type[] kinds = _catalog.Derived(entry.Type).Select(e => e.Type).ToArray();
        text.Append("\n| field | value | default | meaning |\n|---|---|---|---|\n");
        foreach (FieldInfo field in own)
        {
            // The name used in JSON, not the C# one, since Defaults looks values up by the
            // property names of a serialized object.
            string name = SerializedFields.NameOf(field);
            text.Append($"| `{name}` | {Cell(_forms.Of(field, page))} | {Cell(_defaults.Of(entry.Type, name, kinds))} | {Cell(_summaries.Of(field, name))} |\n");
        }
    }

    // How content names the type, what it inherits, and (for a base) its kinds.
    private string Usage(Entry entry, string page)
    {
        string usage = entry.Kind switch
        {
            EntryKind.Component when Catalog.CanCreate(entry.Type) => $"Component: `{{\"$type\": \"{entry.Name}\", …}}` in an object's `components`.",
            EntryKind.Component => "Component base: content names one of its kinds.",
            EntryKind.Asset when Catalog.CanCreate(entry.Type) => $"Asset: `{{\"$type\": \"{entry.Name}\", …}}`, read from {FieldForms.FilesOf(entry.Type)}.",
            EntryKind.Asset => "Asset base: content names one of its kinds.",
            EntryKind.Kind => $"Kind of {_forms.Link(entry.KindOf!, page)}: `{{\"$type\": \"{entry.Name}\", …}}` where one is asked for.",
            EntryKind.Data when !Catalog.CanCreate(entry.Type) => "Data base: content gives one of its kinds, with its `\"$type\"`.",
            EntryKind.Data => "Data: a JSON object of the fields below.",
            _ => entry.Type.IsDefined(typeof(FlagsAttribute))
                ? "Flags: names joined by \", \" (`\"A, B\"`), or the sum of their numbers."
                : "Enum: a name or its number.",
        };
        // Only the nearest listed base is named; its own section names the next one up.
        if (_catalog.BaseEntry(entry.Type) is Entry baseEntry)
            usage += $" Also has the fields of {_forms.Link(baseEntry.Type, page)}.";
        // Derived leaves out types that cannot be created, so an abstract class in between is not
        // offered as a kind.
        Entry[] derived = entry.Kind == EntryKind.Enum ? [] : _catalog.Derived(entry.Type).ToArray();
        if (derived.Length > 0)
            usage += $" Its kinds: {string.Join(", ", derived.Select(d => _forms.Link(d.Type, page)))}.";
        return usage;
    }

    private void EnumTable(Type type, StringBuilder text)
    {
        text.Append("\n| name | number | meaning |\n|---|---|---|\n");
        // Static fields only, because an enum also has an instance field that holds its value.
        // Numbers of any underlying type are widened to long.
        foreach (FieldInfo value in type.GetFields(BindingFlags.Public | BindingFlags.Static))
            text.Append($"| `{value.Name}` | {Convert.ToInt64(value.GetRawConstantValue(), System.Globalization.CultureInfo.InvariantCulture)} | {Cell(_summaries.Of(value, value.Name))} |\n");
    }

    private string Index()
    {
        var text = new StringBuilder();
        text.Append("# Reference of authored types\n\n");
        text.Append($"Every component, asset, kind and data type that content can name, with its authored fields. Generated from the code by `{Program.Command}`; never edit it by hand: `dotnet test` fails when it is stale, and says so.\n\n");
        text.Append("Read docs/content-format.md first for the files and how values are written, and docs/framework-content.md for the files the framework itself reads (the References resource, the eight managers, the persistent engine template); game/templates/starter/ is a whole game ready to copy (docs/authoring.md). In the tables, *value* is what the field takes in JSON, *default* what it holds when content leaves it out.\n\n");
        text.Append("- Components are listed in an object's `\"components\"`, each `{\"$type\": \"Tale.Hotspot\", \"field\": value, …}`, with `\"$id\"` to refer to it and `\"$enabled\"` for a behaviour.\n");
        text.Append("- Assets are `*.asset.json` files, `{\"$type\": \"Tale.SettingsManager\", …}`, named by `{\"$asset\": \"assets/….asset.json\"}`.\n");
        text.Append("- Kinds are written with their `\"$type\"` where their base is asked for: an action in a list's `\"actions\"` is `{\"$type\": \"Tale.ActionPause\", \"timeToPause\": 3}`.\n");
        text.Append("- Data is a JSON object of its fields; enums are a name (`\"Name\"`) or a number.\n\n");
        foreach (IGrouping<string, Entry> folder in _catalog.Entries.Values.GroupBy(e => e.Page).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            text.Append($"## [{folder.Key[..^3]}]({folder.Key})\n\n");
            foreach ((string heading, IEnumerable<Entry> section) in Sections(folder))
            {
                // Compared with the heading text in s_sections, so the two must change together.
                // Enums share one line, without summaries.
                if (heading == "Enums")
                {
                    text.Append($"- Enums: {string.Join(", ", section.Select(e => _forms.Link(e.Type, "README.md")))}\n");
                    continue;
                }
                text.Append($"- {heading}:\n");
                foreach (Entry entry in section)
                {
                    string summary = _summaries.Of(entry.Type);
                    text.Append($"  - [{entry.Name}]({entry.Page}#{entry.Name}){(summary.Length > 0 ? " " + Cell(summary) : "")}\n");
                }
            }
            text.Append('\n');
        }
        // Each folder ends with a blank line; trimming leaves the file with a single final line
        // break.
        return text.ToString().TrimEnd('\n') + "\n";
    }

    // Text fit for a table cell and a line of its own: no line breaks, bars escaped.
    private static string Cell(string text) => text.ReplaceLineEndings(" ").Replace("|", "\\|");
}
