/*
 * Keeps a world's game objects in one list, in registration order, plus a list of matching
 * components for each type passed to Track. Objects and components are added by separate calls, so
 * registering an object does not by itself enter its components in the typed lists. The finders
 * scan the object list from the front on every call, whereas Track scans once per type and
 * afterwards hands back the same list, which the add and remove methods keep current.
 */
namespace Farmstead.Engine;

/// <summary>Every live object and component of a world, with lookups by name, tag and type.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject> _objects = new();
    /// <summary>
    /// Keyed by the T given to Track, with a TypedList of that T as the value; the interface lets
    /// lists of different T be updated in one loop.
    /// </summary>
    private readonly Dictionary<Type, ITypedList> _tracked = new();
    private long _creationCounter;

    public IReadOnlyList<GameObject> All => _objects;

    /// <summary>
    /// Increments before returning, so the first number handed out is 1.
    /// </summary>
    public long NextCreationOrder() => ++_creationCounter;

    public void Register(GameObject obj) => _objects.Add(obj);

    public void RegisterComponent(Component component)
    {
        foreach (var (type, list) in _tracked)
        {
            // The test is assignability, so one component can sit in several lists, such as one
            // for a base class and one for an interface.
            if (type.IsInstanceOfType(component))
            {
                list.Add(component);
            }
        }
    }

    public void Remove(GameObject obj)
    {
        _objects.Remove(obj);
        // The object's own component list decides which entries go, so the components must still
        // be attached when this runs.
        foreach (var c in obj.components)
        {
            foreach (var (type, list) in _tracked)
            {
                if (type.IsInstanceOfType(c))
                {
                    list.Remove(c);
                }
            }
        }
    }

    public void RemoveComponent(Component component)
    {
        foreach (var (type, list) in _tracked)
        {
            if (type.IsInstanceOfType(component))
            {
                list.Remove(component);
            }
        }
    }

    /// <summary>
    /// A live list of every component assignable to <typeparamref name="T"/>, kept up to date as
    /// components come and go, so per-frame systems never search the scene.
    /// </summary>
    public IReadOnlyList<T> Track<T>() where T : class
    {
        if (_tracked.TryGetValue(typeof(T), out var existing))
        {
            return ((TypedList<T>)existing).Items;
        }

        var list = new TypedList<T>();
        foreach (var obj in _objects)
        {
            foreach (var c in obj.components)
            {
                if (!c.destroyed && c is T)
                {
                    list.Add(c);
                }
            }
        }

        // Callers hold this same list, so adding or removing a matching component while one of
        // them is enumerating it with foreach makes the enumeration throw.
        _tracked[typeof(T)] = list;
        return list.Items;
    }

    public GameObject? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            // Only the root name is split off: "/Farm/Barn/Door" gives "Farm" and "Barn/Door", and
            // Transform.Find resolves the rest. If one root called Farm lacks that path, the next
            // is tried.
            var parts = name.TrimStart('/').Split('/', 2);
            foreach (var obj in _objects)
            {
                if (obj.transform.parent is null && obj.name == parts[0] && obj.activeInHierarchy)
                {
                    var found = obj.transform.Find(parts[1]);
                    if (found is not null && found.gameObject.activeInHierarchy)
                    {
                        return found.gameObject;
                    }
                }
            }

            return null;
        }

        foreach (var obj in _objects)
        {
            if (obj.name == name && obj.activeInHierarchy)
            {
                return obj;
            }
        }

        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var obj in _objects)
        {
            if (obj.activeInHierarchy && obj.CompareTag(tag))
            {
                return obj;
            }
        }

        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var obj in _objects)
        {
            if (obj.activeInHierarchy && obj.CompareTag(tag))
            {
                list.Add(obj);
            }
        }

        return list.ToArray();
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var obj in _objects)
        {
            if (!includeInactive && !obj.activeInHierarchy)
            {
                continue;
            }

            foreach (var c in obj.components)
            {
                // Passing includeInactive lifts both the hierarchy check and the enabled check,
                // but destroyed components stay excluded.
                if (!c.destroyed && c is T t && (includeInactive || c.enabled))
                {
                    return t;
                }
            }
        }

        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var result = new List<T>();
        foreach (var obj in _objects)
        {
            if (!includeInactive && !obj.activeInHierarchy)
            {
                continue;
            }

            foreach (var c in obj.components)
            {
                if (!c.destroyed && c is T t && (includeInactive || c.enabled))
                {
                    result.Add(t);
                }
            }
        }

        return result.ToArray();
    }

    private interface ITypedList
    {
        void Add(Component c);

        void Remove(Component c);
    }

    private sealed class TypedList<T> : ITypedList where T : class
    {
        public readonly List<T> Items = new();

        /// <summary>
        /// The cast goes through object because C# has no direct conversion from Component to a T
        /// constrained only to class; callers check the type first.
        /// </summary>
        public void Add(Component c) => Items.Add((T)(object)c);

        public void Remove(Component c) => Items.Remove((T)(object)c);
    }
}
