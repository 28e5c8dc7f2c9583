using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Reference;

/// <summary>The first sentence of each member's XML summary, from the documentation files the build writes beside each assembly.</summary>
internal sealed partial class XmlSummaries
{
    private readonly Dictionary<Assembly, Dictionary<string, XElement>> _members = new();

    /// <summary>The first sentence of <paramref name="type"/>'s summary, or "".</summary>
    public string Of(Type type) => FirstSentence(Summary(type.Assembly, "T:" + IdOf(type)));

    /// <summary>The first sentence of the field's summary (for a field authored under a property's name, the property's), or "".</summary>
    public string Of(FieldInfo field, string jsonName)
    {
        Type owner = field.DeclaringType!;
        XElement? summary = Summary(owner.Assembly, $"F:{IdOf(owner)}.{field.Name}");
        if (summary is null && jsonName != field.Name)
            summary = Summary(owner.Assembly, $"P:{IdOf(owner)}.{jsonName}");
        return FirstSentence(summary);
    }

    private static string IdOf(Type type) => (type.FullName ?? type.Name).Replace('+', '.');

    private XElement? Summary(Assembly assembly, string id)
    {
        if (!_members.TryGetValue(assembly, out Dictionary<string, XElement>? members))
            _members[assembly] = members = Read(assembly);
        return members.TryGetValue(id, out XElement? member) ? member.Element("summary") : null;
    }

    private static Dictionary<string, XElement> Read(Assembly assembly)
    {
        string file = Path.ChangeExtension(assembly.Location, ".xml");
        if (!File.Exists(file))
            return new Dictionary<string, XElement>();
        return XDocument.Load(file).Descendants("member")
            .Where(m => m.Attribute("name") is not null)
            .GroupBy(m => m.Attribute("name")!.Value)
            .ToDictionary(g => g.Key, g => g.First());
    }

    // The summary as plain text, up to the end of its first sentence.
    private static string FirstSentence(XElement? summary)
    {
        if (summary is null)
            return "";
        var text = new StringBuilder();
        AppendText(summary, text);
        string plain = Spaces().Replace(text.ToString(), " ").Trim();
        Match end = SentenceEnd().Match(plain);
        return end.Success ? plain[..(end.Index + 1)] : plain;
    }

    private static void AppendText(XElement element, StringBuilder text)
    {
        foreach (XNode node in element.Nodes())
        {
            if (node is XText plain)
            {
                text.Append(plain.Value);
                continue;
            }
            if (node is not XElement inner)
                continue;
            switch (inner.Name.LocalName)
            {
                case "see" or "seealso":
                    text.Append(inner.Attribute("langword")?.Value ?? ShortName(inner.Attribute("cref")?.Value ?? inner.Value));
                    break;
                case "paramref" or "typeparamref":
                    text.Append(inner.Attribute("name")?.Value);
                    break;
                case "c":
                    text.Append('`').Append(inner.Value).Append('`');
                    break;
                default:
                    text.Append(' ');
                    AppendText(inner, text);
                    text.Append(' ');
                    break;
            }
        }
    }

    // "M:Stage.Scenes.Load(System.Int32)" reads as "Load", "T:Tale.GVar" as "GVar".
    private static string ShortName(string cref)
    {
        string name = cref.Contains(':') ? cref[(cref.IndexOf(':') + 1)..] : cref;
        int arguments = name.IndexOf('(');
        if (arguments >= 0)
            name = name[..arguments];
        return name[(name.LastIndexOf('.') + 1)..].Split('`')[0];
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    // A full stop that ends a sentence: followed by a space and a capital letter, a quote or a digit.
    [GeneratedRegex(@"[.!?](?= [A-Z""'`0-9(])")]
    private static partial Regex SentenceEnd();
}
