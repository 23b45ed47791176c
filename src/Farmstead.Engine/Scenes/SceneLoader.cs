namespace Farmstead.Engine;

/// <summary>
/// Loads scenes of the build list at the end of a frame: every object not marked to survive goes,
/// the builder makes the new scene, and the scene-loaded event follows.
/// </summary>
public sealed class SceneLoader
{
    /// <summary>How much an asynchronous load advances per frame before it reaches 0.9.</summary>
    public const float AsyncProgressPerFrame = 0.15f;

    private readonly World _world;
    private SceneDefinition? _pending;
    private AsyncOperation? _async;

    internal SceneLoader(World world) => _world = world;

    public BuildList BuildList { get; set; } = new();

    public Scene ActiveScene { get; private set; } = new("", -1);

    /// <summary>Scene loads so far; tells a reload of the same scene apart from the scene still standing.</summary>
    public int LoadCount { get; private set; }

    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised when a load begins, before the old scene's objects go (hosts time the build from here).</summary>
    public event Action<SceneDefinition>? SceneLoading;

    public void Load(string name)
    {
        var scene = BuildList.ByName(name);
        if (scene is null)
        {
            _world.Log.Error($"Scene '{name}' couldn't be loaded because it is not in the build list. Scenes: {BuildList.Describe()}");
            return;
        }

        Queue(scene);
    }

    public void Load(int index)
    {
        var scene = BuildList.ByIndex(index);
        if (scene is null)
        {
            _world.Log.Error($"Scene with build index {index} couldn't be loaded: the build list has {BuildList.Count} scenes.");
            return;
        }

        Queue(scene);
    }

    public AsyncOperation? LoadAsync(int index)
    {
        var scene = BuildList.ByIndex(index);
        if (scene is null)
        {
            _world.Log.Error($"Scene with build index {index} couldn't be loaded: the build list has {BuildList.Count} scenes.");
            return null;
        }

        if (!IsBuilt(scene))
        {
            return null;
        }

        _async = new AsyncOperation(scene);
        return _async;
    }

    private bool IsBuilt(SceneDefinition scene)
    {
        if (scene.Build is not null)
        {
            return true;
        }

        _world.Log.Error($"Scene '{scene.Name}' (build index {scene.Index}) is not built yet; staying in '{ActiveScene.name}'.");
        return false;
    }

    private void Queue(SceneDefinition scene)
    {
        if (IsBuilt(scene))
        {
            _pending = scene;
        }
    }

    /// <summary>Frame end: an asynchronous load advances; a queued load happens now.</summary>
    internal void EndOfFrame()
    {
        if (_async is not null && _pending is null)
        {
            if (_async.progress < 0.9f)
            {
                _async.progress = Math.Min(0.9f, _async.progress + AsyncProgressPerFrame);
            }
            else
            {
                var op = _async;
                _async = null;
                LoadNow(op.Target);
                op.Complete();
                return;
            }
        }

        if (_pending is not null)
        {
            var scene = _pending;
            _pending = null;
            _async = null;
            LoadNow(scene);
        }
    }

    /// <summary>Replaces the current scene at once (hosts use this for the first scene).</summary>
    public void LoadNow(SceneDefinition scene)
    {
        try
        {
            SceneLoading?.Invoke(scene);
        }
        catch (Exception ex)
        {
            _world.Log.Exception(ex, "Scene-loading handler");
        }

        foreach (var obj in _world.Objects.All.ToArray())
        {
            if (obj.transform.parent is null && !obj.survivesSceneLoad)
            {
                _world.Lifecycle.DestroyNow(obj);
            }
        }

        ActiveScene = new Scene(scene.Name, scene.Index);
        LoadCount++;
        // Sky, sun and fog belong to the scene: each one starts from the defaults.
        _world.Rendering.Reset();
        using (_world.Lifecycle.Defer())
        {
            try
            {
                scene.Build?.Invoke();
            }
            catch (Exception ex)
            {
                _world.Log.Exception(ex, $"Building scene '{scene.Name}'");
            }
        }

        _world.Log.Info($"Scene '{scene.Name}' loaded");
        try
        {
            SceneLoaded?.Invoke(ActiveScene);
        }
        catch (Exception ex)
        {
            _world.Log.Exception(ex, "Scene-loaded handler");
        }
    }
}
