namespace Tale;

/// <summary>What a Highlight action works on.</summary>
public enum WhatToHighlight
{
    /// <summary>A scene object's highlight.</summary>
    SceneObject = 0,
    /// <summary>An inventory item's highlight.</summary>
    InventoryItem = 1,
}
