namespace Tale;

/// <summary>A handler with no payload.</summary>
public delegate void Delegate_NoParameters();

/// <summary>A handler with no payload.</summary>
public delegate void Delegate_Generic();

/// <summary>A handler given a game state.</summary>
public delegate void Delegate_ChangeGameState(GameState gameState);

/// <summary>A handler given a player.</summary>
public delegate void Delegate_Player(Player player);

/// <summary>A handler given a hotspot.</summary>
public delegate void Delegate_ChangeHotspot(Hotspot hotspot);

/// <summary>A handler given an additively opened scene.</summary>
public delegate void Delegate_Scene(SubScene subScene);

/// <summary>A handler given how the scene was reached.</summary>
public delegate void Delegate_AfterSceneChange(LoadingGame loadingGame);

/// <summary>A handler given a scene name.</summary>
public delegate void Delegate_OnCompleteScenePreload(string nextSceneName);

/// <summary>A handler given a player and the start point it was placed at.</summary>
public delegate void Delegate_OnOccupyPlayerStart(Player player, PlayerStart playerStart);
