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

/// <summary>A handler that answers a text-event token with its replacement.</summary>
public delegate string Delegate_OnRequestTextTokenReplacement(string tokenKey, string tokenValue);

/// <summary>A handler given a list that begins, its asset (for running copies), the first action and whether it is skipped.</summary>
public delegate void Delegate_OnBeginActionList(ActionList actionList, ActionListAsset? actionListAsset, int startingIndex, bool isSkipping);

/// <summary>A handler given a list that ended, its asset (for running copies) and whether it was skipped.</summary>
public delegate void Delegate_OnEndActionList(ActionList actionList, ActionListAsset? actionListAsset, bool isSkipping);

/// <summary>A handler given a list that pauses or resumes.</summary>
public delegate void Delegate_OnPauseActionList(ActionList actionList);
