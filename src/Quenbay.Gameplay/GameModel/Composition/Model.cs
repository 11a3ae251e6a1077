/*
 * Ties the saved data to the objects that use it. Construction migrates the storage and then
 * builds the device and the account level on it; StartGame and StopGame create and end a game on
 * top of those any number of times. While a game runs, OnSerialize is attached to the storage
 * controller and collects the state of the three levels for a save.
 */
using Quenbay.Foundation.Diagnostics;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.GameModel.Composition;

/// <summary>Owns everything that is saved, in its three lifetimes: the install, the account and one running game.</summary>
public sealed class Model
{
    /// <summary>
    /// Loaded once for this model and shared by each game it starts. As a field initializer it runs
    /// before the constructor body, and so before the migration.
    /// </summary>
    private readonly IReadOnlyList<IslandGroupSetup> _islandGroupSetups = IslandGroupSetup.LoadAll();

    public Model()
        : this(new StorageController())
    {
    }

    /// <summary>Builds the model on data already loaded, which it migrates.</summary>
    internal Model(StorageController storageController)
    {
        StorageController = storageController;
        // Must precede the lines below, which build objects directly on the stored roots and would
        // otherwise read data in its old form.
        StorageController.Migrate();
        Device = new Device(StorageController.DeviceRoot);
        Dozurod = new Dozurod(StorageController.ForeverRoot, Device, StorageController);
    }

    public StorageController StorageController { get; }

    public Device Device { get; }

    public Dozurod Dozurod { get; }

    public GameQuitter GameQuitter { get; } = new();

    /// <summary>Null while no game runs.</summary>
    public Game? Game { get; private set; }

    public Game StartGame()
    {
        // At most one game runs at a time. If building the new one fails, the old one is already
        // gone and Game stays null.
        StopGame();
        // Created outside the try block so that the catch block can still reach it.
        var routineRunner = new RoutineRunner(nameof(Game.GameRoutineRunner));
        try
        {
            Game = new Game(
                StorageController.GameRoot,
                Device,
                Dozurod,
                _islandGroupSetups,
                StorageController,
                routineRunner);
        }
        catch
        {
            // The managers that were built before the failure must not run on.
            routineRunner.Release();
            throw;
        }

        // Attached only after the constructor has succeeded, so a save triggered during
        // construction cannot write a half-built game.
        StorageController.SerializeEvent += OnSerialize;
        return Game;
    }

    /// <summary>Does not save: a caller that wants the game kept saves first.</summary>
    public void StopGame()
    {
        if (Game is { } game)
        {
            // Detached and cleared before the release, so neither a save nor a reader of Game
            // meets a game that is being taken apart.
            StorageController.SerializeEvent -= OnSerialize;
            Game = null;
            game.Release();
        }
    }

    public void ApplicationPaused(bool paused)
    {
        var breadcrumb = PluginBreadcrumbs.AddBreadcrumb(paused ? "app_to_background" : "app_from_background");
        Dozurod.ApplicationPaused(paused);
        Game?.ApplicationPaused(paused);
        Device.ApplicationPaused(paused);
        if (paused)
        {
            // Comes after the three levels have been told of the pause, so that what they change
            // in response can still be saved.
            StorageController.Save();
        }
        else
        {
            UserProperties.ForceSetAllUserProperties();
        }

        breadcrumb.Complete();
    }

    public void ApplicationQuit()
    {
        Game?.ApplicationQuit();
        // Has to come before Release, which detaches OnSerialize and with it the collecting of
        // state.
        StorageController.Save();
        Release();
    }

    public void Release()
    {
        // Removing a handler that is not attached does nothing, so this also works when no game
        // was started.
        StorageController.SerializeEvent -= OnSerialize;
        Dozurod.Release();
        Game?.Release();
        Device.Release();
    }

    /// <summary>
    /// Attached between StartGame and the end of that game. It moves the live state into the
    /// storage roots.
    /// </summary>
    private void OnSerialize()
    {
        Dozurod.Serialize();
        Device.Serialize();
        Game?.Serialize();
    }
}
