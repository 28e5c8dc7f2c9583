namespace Tale;

/// <summary>The category an action kind is listed under.</summary>
public enum ActionCategory
{
    /// <summary>Action lists.</summary>
    ActionList = 0,
    /// <summary>Cameras.</summary>
    Camera = 1,
    /// <summary>Characters.</summary>
    Character = 2,
    /// <summary>Containers.</summary>
    Container = 3,
    /// <summary>Dialogue.</summary>
    Dialogue = 4,
    /// <summary>Documents.</summary>
    Document = 5,
    /// <summary>The engine.</summary>
    Engine = 6,
    /// <summary>Hotspots.</summary>
    Hotspot = 7,
    /// <summary>Input.</summary>
    Input = 8,
    /// <summary>Inventory.</summary>
    Inventory = 9,
    /// <summary>Menus.</summary>
    Menu = 10,
    /// <summary>Moveables.</summary>
    Moveable = 11,
    /// <summary>Objects.</summary>
    Object = 12,
    /// <summary>Objectives.</summary>
    Objective = 13,
    /// <summary>Players.</summary>
    Player = 14,
    /// <summary>Saving.</summary>
    Save = 15,
    /// <summary>Scenes.</summary>
    Scene = 16,
    /// <summary>Sound.</summary>
    Sound = 17,
    /// <summary>Third-party integrations.</summary>
    ThirdParty = 18,
    /// <summary>Variables.</summary>
    Variable = 19,
    /// <summary>The game's own kinds.</summary>
    Custom = 20,
}
