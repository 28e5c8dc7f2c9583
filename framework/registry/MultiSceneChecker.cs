/*
 * On creation, an object outside the active scene is handed to SubScene and goes no further, while
 * one in the active scene has its managers checked and then starts the registry component beside
 * it. A successful start sets runStart, which the first frame consumes to run the save system's
 * after-load step, so that step follows the whole of Initialise. Activation and deactivation
 * separately enter and remove the same registry with the state handler.
 */
using Stage;

namespace Tale;

/// <summary>Starts the framework in its scene, or registers an additively opened scene as a sub-scene.</summary>
public class MultiSceneChecker : Behaviour
{
    /// <summary>Set when this scene's start-up ran; cleared when its first-frame step has run.</summary>
    public bool runStart;

    /// <summary>Whether the References asset and all eight managers are present; logs what is missing.</summary>
    public bool TestManagerPresence()
    {
        References? references = TaleGame.GetReferences();
        if (references is null)
        {
            TaleDebug.LogError("No References object found. Please set one using the main Taleworks window");
            return false;
        }
        // Names are gathered before anything is logged, so one error lists every gap: with speech
        // and menu unset it reads "Unassigned Tale Manager(s): Speech, Menu".
        var missing = new List<string>(8);
        if (!references.sceneManager.Exists()) missing.Add("Scene");
        if (!references.settingsManager.Exists()) missing.Add("Settings");
        if (!references.actionsManager.Exists()) missing.Add("Actions");
        if (!references.variablesManager.Exists()) missing.Add("Variables");
        if (!references.inventoryManager.Exists()) missing.Add("Inventory");
        if (!references.speechManager.Exists()) missing.Add("Speech");
        if (!references.cursorManager.Exists()) missing.Add("Cursor");
        if (!references.menuManager.Exists()) missing.Add("Menu");
        if (missing.Count == 0)
            return true;
        if (VuvuVevaraz.vuvuVevaraz is not null && VuvuVevaraz.sceneSettings is { } settings)
            VuvuVevaraz.CheckRequiredManagerPackage(settings.requiredManagerPackage);
        TaleDebug.LogError("Unassigned Tale Manager(s): " + string.Join(", ", missing)
            + " - all Managers must be assigned in the Tale Game Editor window for Tale to initialise");
        return false;
    }

    /// <summary>The first loaded checker whose object belongs to <paramref name="scene"/>, or nothing.</summary>
    public static MultiSceneChecker? GetSceneInstance(Scene scene)
    {
        foreach (MultiSceneChecker checker in EngineObject.FindAll<MultiSceneChecker>())
            if (checker.SceneObject.Scene == scene)
                return checker;
        return null;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (!EngineVersionHandler.ObjectIsInActiveScene(SceneObject, true))
        {
            SubScene.Create(this);
            return;
        }
        // If either condition fails, runStart stays false and the first frame does nothing.
        if (TestManagerPresence() && GetComponent<VuvuVevaraz>() is { } registry)
        {
            // Initialise returns early in the loading scene, yet runStart is still set, which is
            // why OnFirstFrame tests for that scene again.
            registry.Initialise();
            runStart = true;
        }
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (!runStart)
            return;
        // Cleared ahead of the checks below, so an early return uses up the step as well.
        runStart = false;
        if (!EngineVersionHandler.ObjectIsInActiveScene(SceneObject, true))
            return;
        if (VuvuVevaraz.settingsManager is not { } settings || VuvuVevaraz.saveSystem is not { } save)
            return;
        if (settings.IsInLoadingScene())
        {
            TaleDebug.Log("Bypassing regular Tale startup because the current scene is the 'Loading' scene.");
            return;
        }
        save.InitAfterLoad();
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        if (EngineVersionHandler.ObjectIsInActiveScene(SceneObject, true) && VuvuVevaraz.stateHandler is { } handler)
            handler.Register(GetComponent<VuvuVevaraz>());
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        // Unlike activation, there is no active-scene test here, because the active scene may have
        // changed since this object registered.
        if (VuvuVevaraz.stateHandler is { } handler)
            handler.Unregister(GetComponent<VuvuVevaraz>());
    }
}
