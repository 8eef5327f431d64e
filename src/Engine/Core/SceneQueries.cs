/*
 * Finds objects by tag or component type across the loaded scenes. Each public method loops over
 * scenes and their roots; tag searches then recurse through the private helpers here, while type
 * searches hand each root to SceneObject's own child search. The single-result methods stop at the
 * first match and return null if there is none; the others append to the caller's list without
 * clearing it.
 */
namespace Tundrels.Engine;

/// <summary>Searches over every loaded scene, in load order, each depth first from its roots.</summary>
internal static class SceneQueries
{
    /// <summary>
    /// Sees only objects active in the hierarchy; there is no option to include inactive ones.
    /// </summary>
    public static SceneObject? FindWithTag(World world, string tag)
    {
        foreach (var scene in world.Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                var found = FindTag(root, tag);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public static void FindObjectsWithTag(World world, string tag, List<SceneObject> results)
    {
        foreach (var scene in world.Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                CollectTag(root, tag, results);
            }
        }
    }

    public static T? FindObjectOfType<T>(World world, bool includeInactive)
        where T : class
    {
        foreach (var scene in world.Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                // With includeInactive false, an inactive root rules out its whole tree.
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public static void FindObjectsOfType<T>(World world, List<T> results, bool includeInactive)
        where T : class
    {
        foreach (var scene in world.Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                root.GetComponentsInChildren(results, includeInactive);
            }
        }
    }

    private static SceneObject? FindTag(SceneObject obj, string tag)
    {
        // Children of an inactive object are inactive too, so the branch can be dropped here.
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }

        // The comparison is exact and case-sensitive, and a parent wins over its children.
        if (obj.Tag == tag)
        {
            return obj;
        }

        foreach (var child in obj.Transform.Children)
        {
            var found = FindTag(child.SceneObject, tag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectTag(SceneObject obj, string tag, List<SceneObject> results)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        if (obj.Tag == tag)
        {
            // Goes on into the children after a match, so a tagged parent and its tagged child are
            // both added, parent first.
            results.Add(obj);
        }

        foreach (var child in obj.Transform.Children)
        {
            CollectTag(child.SceneObject, tag, results);
        }
    }
}
