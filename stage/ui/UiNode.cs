namespace Stage;

/// <summary>One object of a canvas tree, with the user-interface components found on it and what the frame worked out for it.</summary>
internal struct UiNode
{
    public SceneObject Object;
    public RectTransform? Rect;
    public Graphic? Graphic;
    public CanvasGroup? Group;
    public Mask? Mask;
    public Selectable? Selectable;
    public LayoutGroup? Layout;
    public ContentSizeFitter? Fitter;

    /// <summary>The parent's index, or -1 for the tree's root.</summary>
    public int Parent;

    /// <summary>The index after the last node below this one.</summary>
    public int End;

    /// <summary>A nested canvas drawn by a tree of its own (the nested root's own graphic belongs to that tree).</summary>
    public bool NestedRoot;

    /// <summary>A nested canvas that is switched off: neither it nor anything below it is drawn.</summary>
    public bool Hidden;

    // Worked out by each frame's walk.
    public float Alpha;
    public bool Interactable;
    public bool BlocksPointer;
    public UiClip Clip;

    /// <summary>The nearest mask above the node, or -1.</summary>
    public int ClipNode;

    public int CornerVersion;
    public int CornerRectStamp;
    public int CornerMapping;
}
