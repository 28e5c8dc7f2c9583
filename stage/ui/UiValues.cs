namespace Stage;

/// <summary>The user-interface values animation drives on an object: the alpha of its canvas group (else of its graphic) and its graphic's colour.</summary>
internal static class UiValues
{
    public static bool HasAlpha(SceneObject obj) => obj.GetComponent<CanvasGroup>() is not null || obj.GetComponent<Graphic>() is not null;

    public static bool HasColor(SceneObject obj) => obj.GetComponent<Graphic>() is not null;

    public static float Alpha(SceneObject obj) =>
        obj.GetComponent<CanvasGroup>() is { } group ? group.Alpha : obj.GetComponent<Graphic>()?.Color.A ?? 1f;

    public static void SetAlpha(SceneObject obj, float alpha)
    {
        if (obj.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = alpha;
        else if (obj.GetComponent<Graphic>() is { } graphic)
            graphic.Color = graphic.Color.WithAlpha(alpha);
    }

    public static Color Color(SceneObject obj) => obj.GetComponent<Graphic>()?.Color ?? Stage.Color.White;

    public static void SetColor(SceneObject obj, Color color)
    {
        if (obj.GetComponent<Graphic>() is { } graphic)
            graphic.Color = color;
    }
}
