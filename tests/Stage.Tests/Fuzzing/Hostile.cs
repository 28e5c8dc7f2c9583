using System.Text;
using System.Text.Json;

namespace Stage.Tests.Fuzzing;

/// <summary>
/// Seeded hostile input: texts from a hostile alphabet, mutations of valid texts and bytes, and JSON documents made
/// from a valid seed with values swapped for the kinds a careless or malicious author writes.
/// </summary>
internal sealed class Hostile(int seed)
{
    private readonly Random _random = new(seed);

    /// <summary>JSON values that readers must refuse or mend: wrong kinds, nulls, unreadable strings, extremes, deep nesting, bad references.</summary>
    public static readonly string[] JsonValues =
    [
        "null", "true", "0", "-1", "1e999", "-1e999", "2147483648", "-9223372036854775809", "1.5", "1e-45", "\"NaN\"", "\"Infinity\"",
        "\"\"", "\"\\ud800\"", "\"a\\udc00b\"", "\"\\u0000\"", "\"../../etc/passwd\"", "\"/etc/passwd\"", "\"C:\\\\x\"", "\"x\\ty\"",
        "[]", "{}", "[null]", "[1, 2]", "[1, 2, 3]", "[1, 2, 3, 4]", "[\"NaN\", 0, 0]", "[[1, 2], [3]]", "[{}, null, 5]",
        "{\"$ref\": 1}", "{\"$ref\": \"1\"}", "{\"$ref\": 99999}", "{\"$ref\": null}", "{\"$asset\": \"../game.json\"}",
        "{\"$asset\": \"assets/x\\u0000.asset.json\"}", "{\"$asset\": \"\\ud800\"}", "{\"$asset\": 5}", "{\"$type\": \"System.IO.File\"}",
        "{\"$type\": \"\\ud800\"}", "{\"$type\": null}", "{\"$type\": \"Stage.Texture2D\"}", "\"Locked\"", "\"A, B\"",
        new string('[', 140) + new string(']', 140), new string('[', 100) + new string(']', 100),
        string.Concat(Enumerable.Repeat("{\"a\":", 100)) + "1" + new string('}', 100),
    ];

    /// <summary>A whole number from 0 up to, not including, <paramref name="max"/>.</summary>
    public int Next(int max) => _random.Next(max);

    /// <summary>True with the chance <paramref name="p"/>.</summary>
    public bool Chance(double p) => _random.NextDouble() < p;

    /// <summary>A float of any bit pattern: tiny, huge, subnormal, infinite, NaN or negative zero among them.</summary>
    public float AnyFloat() => BitConverter.Int32BitsToSingle(_random.Next(int.MaxValue) * (Chance(0.5) ? 1 : -1));

    /// <summary>The bits of a float for comparing floats read back: every NaN counts as the one NaN.</summary>
    public static int Bits(float value) => float.IsNaN(value) ? -1 : BitConverter.SingleToInt32Bits(value);

    /// <summary>One of the choices.</summary>
    public T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    /// <summary>Up to <paramref name="maxPieces"/> pieces, each a character of <paramref name="alphabet"/> or one of <paramref name="pieces"/>.</summary>
    public string Text(string alphabet, IReadOnlyList<string> pieces, int maxPieces)
    {
        var text = new StringBuilder();
        int count = _random.Next(maxPieces + 1);
        for (int i = 0; i < count; i++)
        {
            if (pieces.Count > 0 && Chance(0.4))
                text.Append(Pick(pieces));
            else
                text.Append(alphabet[_random.Next(alphabet.Length)]);
        }
        return text.ToString();
    }

    /// <summary><paramref name="text"/> with a few pieces inserted, parts removed, repeated or cut off.</summary>
    public string Mutate(string text, IReadOnlyList<string> pieces)
    {
        var builder = new StringBuilder(text);
        int edits = 1 + _random.Next(4);
        for (int e = 0; e < edits; e++)
        {
            int at = _random.Next(builder.Length + 1);
            switch (_random.Next(5))
            {
                case 0:
                    builder.Insert(at, Pick(pieces));
                    break;
                case 1 when builder.Length > 0:
                    builder.Remove(Math.Min(at, builder.Length - 1), Math.Min(1 + _random.Next(8), builder.Length - Math.Min(at, builder.Length - 1)));
                    break;
                case 2 when at < builder.Length:
                    string part = builder.ToString(at, Math.Min(1 + _random.Next(16), builder.Length - at));
                    builder.Insert(at, part);
                    break;
                case 3:
                    builder.Length = at;
                    break;
                default:
                    if (builder.Length > 0)
                        builder[Math.Min(at, builder.Length - 1)] = (char)_random.Next(0x20, 0x7F);
                    break;
            }
        }
        return builder.ToString();
    }

    /// <summary><paramref name="bytes"/> with a few bytes changed, 32-bit fields set to extremes, parts removed or repeated, or cut off.</summary>
    public byte[] Mutate(byte[] bytes)
    {
        var list = new List<byte>(bytes);
        int edits = 1 + _random.Next(4);
        for (int e = 0; e < edits && list.Count > 0; e++)
        {
            int at = _random.Next(list.Count);
            switch (_random.Next(5))
            {
                case 0:
                    list[at] = (byte)_random.Next(256);
                    break;
                case 1:
                    uint extreme = Pick<uint>([0u, 1u, 0x7FFFFFFFu, 0x80000000u, 0xFFFFFFFFu, 0x40000000u, (uint)_random.Next()]);
                    for (int k = 0; k < 4 && at + k < list.Count; k++)
                        list[at + k] = (byte)(extreme >> (8 * (_random.Next(2) == 0 ? k : 3 - k)));
                    break;
                case 2:
                    list.RemoveRange(at, Math.Min(1 + _random.Next(16), list.Count - at));
                    break;
                case 3:
                    list.InsertRange(at, list.GetRange(at, Math.Min(1 + _random.Next(32), list.Count - at)));
                    break;
                default:
                    list.RemoveRange(at, list.Count - at);
                    break;
            }
        }
        return list.ToArray();
    }

    /// <summary>
    /// <paramref name="seedJson"/> written again with one to four of its values changed: swapped for one of
    /// <see cref="JsonValues"/> or a <see cref="RandomArray"/>, or (for an object) given a key of <paramref name="keys"/>
    /// with such a value, a key dropped, or a key written twice.
    /// </summary>
    public string Json(string seedJson, IReadOnlyList<string> keys)
    {
        if (!_seeds.TryGetValue(seedJson, out (JsonElement Root, int Nodes) seed))
        {
            JsonElement root = JsonDocument.Parse(seedJson, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }).RootElement;
            _seeds[seedJson] = seed = (root, Count(root));
        }
        _changes.Clear();
        for (int n = 1 + Next(4); n > 0; n--)
            _changes.Add(Next(seed.Nodes));
        _node = 0;
        var text = new StringBuilder(seedJson.Length + 64);
        Write(seed.Root, text, keys);
        return text.ToString();
    }

    private readonly Dictionary<string, (JsonElement, int)> _seeds = new(StringComparer.Ordinal);
    private readonly HashSet<int> _changes = new();
    private int _node;

    private static int Count(JsonElement node) => 1 + node.ValueKind switch
    {
        JsonValueKind.Object => node.EnumerateObject().Sum(p => Count(p.Value)),
        JsonValueKind.Array => node.EnumerateArray().Sum(Count),
        _ => 0,
    };

    private void Write(JsonElement node, StringBuilder text, IReadOnlyList<string> keys)
    {
        bool change = _changes.Contains(_node++);
        if (change && node.ValueKind == JsonValueKind.Number && Chance(0.5))
        {
            // A number changed to another, often just out of the range it indexes.
            text.Append((Next(16) - 3).ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        if (change && (node.ValueKind is not (JsonValueKind.Object or JsonValueKind.Array) || Chance(0.5)))
        {
            text.Append(Chance(0.6) ? Pick(JsonValues) : RandomArray());
            Skip(node);
            return;
        }
        switch (node.ValueKind)
        {
            case JsonValueKind.Object:
                text.Append('{');
                bool first = true;
                void Key(string quoted)
                {
                    if (!first)
                        text.Append(',');
                    first = false;
                    text.Append(quoted).Append(':');
                }
                int edit = change ? Next(3) : -1;
                int dropped = edit == 1 ? Next(Math.Max(1, node.EnumerateObject().Count())) : -1;
                int k = 0;
                foreach (JsonProperty property in node.EnumerateObject())
                {
                    if (k++ == dropped)
                    {
                        Skip(property.Value);
                        continue;
                    }
                    Key(Quote(property.Name));
                    Write(property.Value, text, keys);
                    if (edit == 2 && k == 1)
                    {
                        Key(Quote(property.Name));
                        text.Append(Pick(JsonValues));
                    }
                }
                if (edit == 0 && keys.Count > 0)
                {
                    Key(Chance(0.1) ? "\"\\ud800\"" : Quote(Pick(keys)));
                    text.Append(Chance(0.6) ? Pick(JsonValues) : RandomArray());
                }
                text.Append('}');
                return;
            case JsonValueKind.Array:
                text.Append('[');
                int i = 0;
                int without = change ? Next(Math.Max(1, node.GetArrayLength())) : -1;
                foreach (JsonElement item in node.EnumerateArray())
                {
                    if (i == without)
                    {
                        Skip(item);
                        without = -2;
                        continue;
                    }
                    if (i++ > 0)
                        text.Append(',');
                    Write(item, text, keys);
                }
                if (change && Chance(0.5))
                    text.Append(i > 0 ? "," : "").Append(Pick(JsonValues));
                text.Append(']');
                return;
            default:
                text.Append(node.GetRawText());
                return;
        }
    }

    private static string Quote(string key) => "\"" + key.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";

    // Counts the nodes of a value that is not written, so the numbering of the rest stays that of the seed.
    private void Skip(JsonElement node) => _node += Count(node) - 1;

    /// <summary>An array of a few small whole numbers, vectors or lists of vectors: the shapes that index into each other.</summary>
    public string RandomArray()
    {
        int count = Next(10);
        int kind = Next(3);
        var items = new string[count];
        for (int i = 0; i < count; i++)
            items[i] = kind switch
            {
                0 => (Next(12) - 2).ToString(System.Globalization.CultureInfo.InvariantCulture),
                1 => $"[{Next(5) - 2}, {Next(5) - 2}, {Next(5) - 2}]",
                _ => "[" + string.Join(", ", Enumerable.Range(0, Next(5)).Select(_ => $"[{Next(5) - 2}, {Next(5) - 2}]")) + "]",
            };
        return "[" + string.Join(", ", items) + "]";
    }
}
