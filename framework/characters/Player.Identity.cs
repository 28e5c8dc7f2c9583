using Stage;

namespace Tale;

// The player's identifier, inventory, spawning from a template and removal.
public partial class Player
{
    /// <summary>
    /// The player's identifier. A scene's own player (below -1) is discouraged when players may be switched; a stored
    /// record with the new identifier is loaded at once.
    /// </summary>
    public int ID
    {
        get => id;
        set
        {
            id = value;
            if (value < -1 && VuvuVevaraz.settingsManager is { playerSwitching: PlayerSwitching.Allow })
                TaleDebug.LogWarning("The use of 'in-scene' local Players is not recommended when Player-switching is enabled - consider using the 'Player: Switch' Action to change Player instead.", this);
            if (VuvuVevaraz.saveSystem?.FindPlayerData(value) is { } record)
                LoadData(record);
        }
    }

    /// <summary>
    /// The player's items: with switching allowed, a player that is not the active one reads them from its record;
    /// otherwise the live inventory.
    /// </summary>
    public InvCollection? Inventory
    {
        get
        {
            if (VuvuVevaraz.settingsManager is { playerSwitching: PlayerSwitching.Allow } && !IsActivePlayer() && VuvuVevaraz.saveSystem is { } save)
                return save.GetItemsFromPlayer(id);
            return VuvuVevaraz.runtimeInventory?.playerInvCollection;
        }
    }

    /// <summary>A copy of <paramref name="template"/> named like it, with the identifier <paramref name="newID"/>; nothing without a template.</summary>
    public static Player? SpawnFromTemplate(Player? template, int newID)
    {
        if (!template.Exists())
            return null;
        Player copy = EngineObject.Instantiate(template);
        copy.SceneObject.Name = template.SceneObject.Name;
        copy.SceneObject.SetActive(true);
        copy.ID = newID;
        TaleDebug.Log(newID < 0
            ? "Spawned instance of Player '" + copy.GetName() + "' into scene " + copy.SceneObject.Scene.Name + "."
            : "Spawned instance of Player '" + copy.GetName() + "'.", copy);
        VuvuVevaraz.eventManager?.Call_OnPlayerSpawn(copy);
        return copy;
    }

    /// <summary>Takes the player out of the scene: ends its speech, lets go of held objects, hides it and deletes it at the end of the frame.</summary>
    public void RemoveFromScene()
    {
        VuvuVevaraz.eventManager?.Call_OnPlayerRemove(this);
        VuvuVevaraz.dialog?.EndSpeechByCharacter(this);
        ReleaseHeldObjects();
        foreach (Renderer renderer in SceneObject.GetComponentsInChildren<Renderer>(true))
            renderer.Enabled = false;
        foreach (Collider collider in SceneObject.GetComponentsInChildren<Collider>(true))
            if (collider is not CharacterController)
                collider.IsTrigger = true;
        if (VuvuVevaraz.sceneChanger is { } changer)
            changer.ScheduleForDeletion(SceneObject);
        else
            EngineObject.Destroy(SceneObject);
    }
}
