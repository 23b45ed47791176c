using System.Reflection;

namespace Farmstead.Engine;

/// <summary>A named, tagged node of the scene with a transform and components.</summary>
public sealed class GameObject
{
    internal readonly List<Component> components = new(4);
    private bool _activeSelf = true;
    internal bool activeInHierarchyCache = true;
    internal bool destroyed;
    internal bool destroyQueued;
    internal bool survivesSceneLoad;
    internal readonly long creationOrder;

    public string name { get; set; }

    public string tag { get; set; } = Tags.Untagged;

    public Transform transform { get; }

    internal World world { get; }

    /// <summary>Creates an object in the running world's current scene.</summary>
    public GameObject(string name = "GameObject") : this(World.Current, name)
    {
    }

    internal GameObject(World world, string name)
    {
        this.name = name;
        this.world = world;
        creationOrder = world.Objects.NextCreationOrder();
        transform = new Transform { gameObject = this };
        components.Add(transform);
        transform.awoken = true;
        transform.started = true;
        world.Objects.Register(this);
    }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy => activeInHierarchyCache && !destroyed;

    /// <summary>True once the object is destroyed (at the end of the frame that destroyed it).</summary>
    public bool isDestroyed => destroyed;

    /// <summary>
    /// Scenery that never moves: the host may merge the renderers of this object and of every object
    /// below it into one mesh per material. A marked object that moves, changes its mesh or material
    /// or is switched on or off anyway is still drawn as it is, only less cheaply.
    /// </summary>
    public bool isStatic { get; set; }

    /// <summary>True when this object or one of its ancestors is marked <see cref="isStatic"/>.</summary>
    public bool isStaticInHierarchy
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
            {
                if (t.gameObject.isStatic)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public bool CompareTag(string value) => string.Equals(tag, value, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (_activeSelf == value || destroyed)
        {
            return;
        }

        _activeSelf = value;
        world.Lifecycle.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component built by the caller (useful for components with constructor arguments).</summary>
    public Component AddComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component is Transform)
        {
            throw new InvalidOperationException("An object has exactly one transform.");
        }

        component.gameObject = this;
        components.Add(component);
        world.Objects.RegisterComponent(component);
        world.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (!c.destroyed && c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (!c.destroyed && c is T t)
            {
                list.Add(t);
            }
        }

        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        foreach (var c in components)
        {
            if (!c.destroyed && c is T t)
            {
                list.Add(t);
            }
        }

        foreach (var child in transform.children)
        {
            child.gameObject.CollectInChildren(list, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Runs the method named <paramref name="methodName"/> on every component of this object and of each
    /// ancestor that has one; silently does nothing where none has it.
    /// </summary>
    public void SendMessageUpwards(string methodName, object? argument = null)
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            t.gameObject.SendMessage(methodName, argument);
        }
    }

    /// <summary>Runs the named method on every component of this object that has one.</summary>
    public void SendMessage(string methodName, object? argument = null)
    {
        foreach (var c in components.ToArray())
        {
            if (c.destroyed)
            {
                continue;
            }

            var method = MessageMethods.Find(c.GetType(), methodName, argument is not null);
            if (method is null)
            {
                continue;
            }

            var parameters = method.GetParameters().Length == 0 ? null : new[] { argument };
            world.Guard(c, methodName, () => method.Invoke(c, parameters));
        }
    }

    /// <summary>The active object with this name, searched among every loaded object.</summary>
    public static GameObject? Find(string name) => World.Current.Objects.FindByName(name);

    public static GameObject? FindWithTag(string tag) => World.Current.Objects.FindWithTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.Objects.FindAllWithTag(tag);

    internal void MarkSurvivesSceneLoad()
    {
        // Only a root can survive on its own; a child goes with its root.
        var root = transform.root.gameObject;
        root.survivesSceneLoad = true;
    }

    internal bool SurvivesSceneLoad => transform.root.gameObject.survivesSceneLoad;

    internal void SetActiveSelfSilently(bool value) => _activeSelf = value;

    public override string ToString() => destroyed ? $"{name} (destroyed)" : name;

    private static class MessageMethods
    {
        private static readonly Dictionary<(Type, string, bool), MethodInfo?> Cache = new();
        private static readonly Lock Gate = new();

        public static MethodInfo? Find(Type type, string name, bool withArgument)
        {
            lock (Gate)
            {
                if (Cache.TryGetValue((type, name, withArgument), out var cached))
                {
                    return cached;
                }

                const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
                MethodInfo? found = null;
                for (var t = type; t is not null && found is null; t = t.BaseType)
                {
                    foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                    {
                        if (m.Name != name)
                        {
                            continue;
                        }

                        var count = m.GetParameters().Length;
                        if (count == 0 || (withArgument && count == 1))
                        {
                            found = m;
                            if (count == (withArgument ? 1 : 0))
                            {
                                break;
                            }
                        }
                    }
                }

                Cache[(type, name, withArgument)] = found;
                return found;
            }
        }
    }
}
