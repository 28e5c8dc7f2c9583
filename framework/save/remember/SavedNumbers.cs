using System.Globalization;
using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// Checks the numbers a record restores as an author's would be checked: finite and within bounds. A value that is not
/// is left as it was, and a record's refused values are named in one warning.
/// </summary>
internal sealed class SavedNumbers
{
    /// <summary>The largest distance from the origin a restored position or angle may have on any axis.</summary>
    public const float MaxCoordinate = 1_000_000f;
    /// <summary>The largest restored scale on any axis, either way (a mirrored object has a negative scale).</summary>
    public const float MaxScale = 10_000f;

    /// <summary>The smallest restored scale on any axis, either way, of an object with colliders on it or below it, whose shapes would have no size.</summary>
    public const float MinColliderScale = 0.0001f;

    private List<string>? _refused;

    /// <summary>
    /// Whether <paramref name="scale"/> is a usable local scale for <paramref name="transform"/>: finite, within
    /// <see cref="MaxScale"/>, and, when colliders are on the object or below it, no axis closer to 0 than
    /// <see cref="MinColliderScale"/>; else it is noted as refused.
    /// </summary>
    public bool CheckScale(Transform transform, Vector3 scale)
    {
        if (!Check("scale", scale, MaxScale))
            return false;
        float smallest = MathF.Min(MathF.Abs(scale.X), MathF.Min(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        if (smallest >= MinColliderScale || transform.SceneObject.GetComponentInChildren<Collider>(true) is null && transform.SceneObject.GetComponentInChildren<Collider2D>(true) is null)
            return true;
        return Refuse("scale", "(" + Show(scale.X) + ", " + Show(scale.Y) + ", " + Show(scale.Z) + ", too small for its colliders)");
    }

    /// <summary>
    /// Whether <paramref name="value"/> is finite and no further than <paramref name="bound"/> from 0 on any axis; else
    /// it is noted as refused, unless <paramref name="quiet"/> (the caller counts such values itself).
    /// </summary>
    public bool Check(string what, Vector3 value, float bound, bool quiet = false) =>
        Within(value.X, bound) && Within(value.Y, bound) && Within(value.Z, bound)
        || !quiet && Refuse(what, "(" + Show(value.X) + ", " + Show(value.Y) + ", " + Show(value.Z) + ")");

    /// <summary>Whether <paramref name="value"/> is finite and no further than <paramref name="bound"/> from 0; else it is noted as refused.</summary>
    public bool Check(string what, float value, float bound) => Within(value, bound) || Refuse(what, Show(value));

    /// <summary>
    /// <paramref name="value"/> when it is finite and from <paramref name="min"/> to <paramref name="max"/>; else
    /// <paramref name="own"/>, the value the component has, and the value is noted as refused.
    /// </summary>
    public float Usable(string what, float value, float own, float min, float max)
    {
        if (float.IsFinite(value) && value >= min && value <= max)
            return value;
        Refuse(what, Show(value));
        return own;
    }

    /// <summary>Whether <paramref name="value"/> is a finite rotation; else it is noted as refused.</summary>
    public bool Check(string what, Quaternion value) =>
        Within(value.X, 1.5f) && Within(value.Y, 1.5f) && Within(value.Z, 1.5f) && Within(value.W, 1.5f) && value.LengthSquared() > 1e-6f
        || Refuse(what, "(" + Show(value.W) + ", " + Show(value.X) + ", " + Show(value.Y) + ", " + Show(value.Z) + ")");

    /// <summary>
    /// The whole numbers of a list text ("|" between them), as the identifiers' reader gives them: a piece that does not
    /// read is 0. The pieces that do not read are counted for the record's one warning, not logged one by one.
    /// </summary>
    public int[] Ints(string what, string? text) => List(what, text, static piece =>
        int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? (value, true) : (0, false));

    /// <summary>The floating-point numbers of a list text, as <see cref="Ints"/>; a number that is not finite is also read as 0.</summary>
    public float[] Floats(string what, string? text) => List(what, text, static piece =>
        float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) ? (value, true) : (0f, false));

    private delegate (T Value, bool Read) PieceReader<T>(ReadOnlySpan<char> piece);

    private T[] List<T>(string what, string? text, PieceReader<T> read)
    {
        if (string.IsNullOrEmpty(text))
            return [];
        var values = new List<T>();
        int unread = 0;
        foreach (Range piece in text.AsSpan().Split('|'))
        {
            (T value, bool ok) = read(text.AsSpan()[piece]);
            values.Add(value);
            if (!ok)
                unread++;
        }
        if (unread > 0)
            Refuse(what, "(" + unread.ToString(CultureInfo.InvariantCulture) + " of " + values.Count.ToString(CultureInfo.InvariantCulture) + " values do not read and are taken as 0)");
        return values.ToArray();
    }

    /// <summary>Sets a saved world position, world Euler angles and local scale on <paramref name="transform"/>, each only when its numbers are usable.</summary>
    public void ApplyPose(Transform transform, float locX, float locY, float locZ, float rotX, float rotY, float rotZ, float scaleX, float scaleY, float scaleZ)
    {
        if (Check("position", new Vector3(locX, locY, locZ), MaxCoordinate))
            SetPosition(transform, new Vector3(locX, locY, locZ));
        if (Check("rotation", new Vector3(rotX, rotY, rotZ), MaxCoordinate))
            transform.EulerAngles = new Vector3(rotX, rotY, rotZ);
        if (CheckScale(transform, new Vector3(scaleX, scaleY, scaleZ)))
            transform.LocalScale = new Vector3(scaleX, scaleY, scaleZ);
    }

    /// <summary>
    /// Sets a world position, unless the parent's scale leaves no local position that reaches it (a parent scaled to
    /// nothing on an axis): the place is then kept and refused.
    /// </summary>
    public void SetPosition(Transform transform, Vector3 position)
    {
        Vector3 before = transform.LocalPosition;
        transform.Position = position;
        Vector3 local = transform.LocalPosition;
        if (float.IsFinite(local.X) && float.IsFinite(local.Y) && float.IsFinite(local.Z))
            return;
        transform.LocalPosition = before;
        Refuse("position", "(the parent is scaled to nothing)");
    }

    /// <summary>Logs the refused values, once for the record, when there are any.</summary>
    public void Report(Component owner)
    {
        if (_refused is null)
            return;
        TaleDebug.LogWarning("Could not restore " + owner.SceneObject.Name + "'s saved " + string.Join(", ", _refused) +
            ": a number is not finite, out of range or unreadable.", owner.SceneObject);
        _refused = null;
    }

    private static bool Within(float value, float bound) => float.IsFinite(value) && MathF.Abs(value) <= bound;

    /// <summary>Notes <paramref name="what"/> as refused, shown as <paramref name="value"/>, for the record's warning; always false.</summary>
    public bool Refuse(string what, string value)
    {
        (_refused ??= []).Add(what + " " + value);
        return false;
    }

    private static string Show(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
