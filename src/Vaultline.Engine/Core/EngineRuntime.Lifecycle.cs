/*
 * Carries objects and behaviours from creation to destruction. New objects join the active scene,
 * and those made inside a construction batch sleep until its outermost close passes them to
 * Awaken. Later changes of activity go through RefreshActive, which wakes or disables the affected
 * subtree, while a behaviour's own flag goes through OnEnabledChanged. EnableCalled pairs each
 * OnEnable with one OnDisable and decides who may enter the per-frame lists. Destroy merely marks
 * and queues; the frame loop calls ProcessDestroyQueue late in the frame to do the work.
 */
namespace Vaultline.Engine;

/// <summary>Waking, enabling, activation and destruction of objects and behaviours.</summary>
public sealed partial class EngineRuntime
{
    internal void Register(SceneObject obj)
    {
        obj.CreationIndex = ++creationCounter;
        obj.Scene = ActiveScene;
        ActiveScene.Roots.Add(obj);
        if (constructionDepth > 0)
        {
            // While Constructed is false, OnBehaviourAdded, OnEnabledChanged and RefreshActive
            // make no lifecycle calls, so half-built objects stay silent.
            obj.Constructed = false;
            constructing.Add(obj);
        }
        else obj.Constructed = true;
    }

    internal void BeginConstruction() => constructionDepth++;

    /// <summary>Closes a construction batch; the outermost close wakes every object it created, in creation order.</summary>
    internal void EndConstruction()
    {
        // With two nested batches the first close takes the depth from 2 to 1 and returns; the
        // second reaches 0 and wakes everything.
        if (--constructionDepth > 0) return;
        // The batch is copied and the shared list cleared first, because an Awake may open a batch
        // of its own and refill that list.
        var batch = RentList();
        batch.AddRange(constructing);
        constructing.Clear();
        foreach (var obj in batch) obj.Constructed = true;
        Awaken(batch);
        ReturnList(batch);
    }

    /// <summary>Awake for every behaviour of the objects, then OnEnable for those active and enabled.</summary>
    private void Awaken(List<SceneObject> objects)
    {
        // Two passes let every Awake of the batch run before this method enables any of its
        // behaviours, so OnEnable can rely on what its neighbours set up.
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            var comps = obj.Components;
            for (int c = 0; c < comps.Count; c++)
            {
                // Checked again for each component, since the previous Awake may have deactivated
                // or destroyed the object.
                if (obj.Destroyed || !obj.ActiveInHierarchy) break;
                if (comps[c] is Behaviour { Awoken: false, Destroyed: false } b) CallAwake(b);
            }
        }
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            var comps = obj.Components;
            for (int c = 0; c < comps.Count; c++)
            {
                if (obj.Destroyed || !obj.ActiveInHierarchy) break;
                if (comps[c] is Behaviour { Awoken: true, EnableCalled: false } b && b.IsActiveAndEnabled) EnableBehaviour(b);
            }
        }
    }

    internal void OnBehaviourAdded(Behaviour b)
    {
        var obj = b.SceneObject;
        // A behaviour added to an unfinished or inactive object is left for Awaken to pick up
        // later.
        if (!obj.Constructed || !obj.ActiveInHierarchy) return;
        CallAwake(b);
        // Awake may have switched Enabled off and on, which already enabled the behaviour through
        // OnEnabledChanged; EnableCalled prevents a second OnEnable.
        if (b.IsActiveAndEnabled && !b.EnableCalled) EnableBehaviour(b);
    }

    internal void OnEnabledChanged(Behaviour b)
    {
        var obj = b.SceneObject;
        if (!obj.Constructed || !obj.ActiveInHierarchy) return;
        if (b.Enabled)
        {
            // Needed when another behaviour's Awake enables this one before Awaken has reached it.
            if (!b.Awoken) CallAwake(b);
            if (b.IsActiveAndEnabled && !b.EnableCalled) EnableBehaviour(b);
        }
        else DisableBehaviour(b);
    }

    private void CallAwake(Behaviour b)
    {
        // Set before the call, so a re-entrant path cannot wake it twice and an Awake that throws
        // is not retried.
        b.Awoken = true;
        try { b.Awake(); }
        catch (Exception e) { ReportException(e, b, "Awake"); }
    }

    private void EnableBehaviour(Behaviour b)
    {
        b.EnableCalled = true;
        try { b.OnEnable(); }
        catch (Exception e) { ReportException(e, b, "OnEnable"); }
        // OnEnable may have disabled its own behaviour, which clears EnableCalled; joining the
        // lists then would leave a disabled behaviour updating.
        if (!b.EnableCalled || b.Destroyed) return;
        if (b.Started) JoinPhases(b);
        else if (!b.StartQueued)
        {
            // A behaviour switched off and on again before the flush keeps its one queue entry.
            b.StartQueued = true;
            pendingStart.Add(b);
        }
    }

    private void DisableBehaviour(Behaviour b)
    {
        // Makes repeated calls harmless: DestroyNow disables the active tree, then EndBehaviour
        // calls this again and it returns here.
        if (!b.EnableCalled) return;
        b.EnableCalled = false;
        LeavePhases(b);
        try { b.OnDisable(); }
        catch (Exception e) { ReportException(e, b, "OnDisable"); }
    }

    private void JoinPhases(Behaviour b)
    {
        var t = b.Traits;
        if (t.HasUpdate) updates.Add(b);
        if (t.HasLateUpdate) lateUpdates.Add(b);
        if (t.HasFixedUpdate) fixedUpdates.Add(b);
    }

    private void LeavePhases(Behaviour b)
    {
        updates.Remove(b);
        lateUpdates.Remove(b);
        fixedUpdates.Remove(b);
    }

    /// <summary>Runs Start for behaviours queued since the last flush, including ones queued by those Starts.</summary>
    private void FlushStarts()
    {
        // Count is read on each turn, so behaviours queued by a running Start are handled in this
        // same flush.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            b.StartQueued = false;
            // One disabled since it was queued is skipped; with StartQueued now false, its next
            // enable queues it again.
            if (b.Started || b.Destroyed || !b.EnableCalled || IsDestroyPending(b)) continue;
            b.Started = true;
            try { b.Start(); }
            catch (Exception e) { ReportException(e, b, "Start"); }
            if (b.EnableCalled && !b.Destroyed) JoinPhases(b);
        }
        pendingStart.Clear();
    }

    private static bool IsDestroyPending(Behaviour b)
    {
        if (b.DestroyPending) return true;
        // Destroy marks just the object it was given, so the parents are walked to catch a child
        // whose ancestor is going.
        for (var t = b.SceneObject.Transform; t != null; t = t.Parent)
            if (t.SceneObject.DestroyPending) return true;
        return false;
    }

    /// <summary>Brings active-in-hierarchy of an object and its children up to date, with their enable and disable calls.</summary>
    internal void RefreshActive(SceneObject obj)
    {
        bool now = obj.ActiveSelf && (obj.Transform.Parent == null || obj.Transform.Parent.SceneObject.ActiveInHierarchy);
        if (now == obj.ActiveInHierarchy) return;
        // The subtree is collected, with its flags already updated, before any callback runs, so
        // callbacks see the new state and cannot disturb the walk.
        var changed = RentList();
        CollectChanged(obj, now, changed);
        // During construction just the flags change; the closing batch reads them in Awaken.
        if (obj.Constructed)
        {
            if (now) Awaken(changed);
            else foreach (var o in changed) Deactivated(o);
        }
        ReturnList(changed);
    }

    private static void CollectChanged(SceneObject obj, bool now, List<SceneObject> into)
    {
        obj.ActiveInHierarchy = now;
        into.Add(obj);
        // A child that is itself switched off stays inactive whatever its parent does, so its
        // branch is left out.
        foreach (var child in obj.Transform.Children)
            if (child.SceneObject.ActiveSelf && !child.SceneObject.Destroyed) CollectChanged(child.SceneObject, now, into);
    }

    private void Deactivated(SceneObject obj)
    {
        var comps = obj.Components;
        for (int c = 0; c < comps.Count; c++)
        {
            if (comps[c] is not Behaviour b) continue;
            DisableBehaviour(b);
            // Deactivation stops routines even on disabled behaviours, whereas clearing Enabled
            // alone leaves them running. Delayed calls are untouched.
            Routines.StopAll(b);
        }
    }

    internal void Reparent(SceneObject obj, SceneObject? parent, bool worldPositionStays)
    {
        if (obj.Destroyed || (parent != null && (parent.Destroyed || parent.Transform.IsChildOf(obj.Transform))))
        {
            if (parent != null && !parent.Destroyed) Log.Error($"Cannot parent {obj.Name} under its own child {parent.Name}");
            return;
        }
        var t = obj.Transform;
        if (t.Parent == parent?.Transform) return;
        // The world pose must be read before the links change, because afterwards it would be
        // computed from the new parent.
        var position = t.Position;
        var rotation = t.Rotation;
        var scale = t.LossyScale;

        if (t.Parent != null) t.Parent.Children.Remove(t);
        else obj.Scene?.Roots.Remove(obj);

        Scene scene;
        if (parent != null)
        {
            t.Parent = parent.Transform;
            parent.Transform.Children.Add(t);
            scene = parent.Scene ?? ActiveScene;
        }
        else
        {
            t.Parent = null;
            scene = obj.Scene ?? ActiveScene;
            scene.Roots.Add(obj);
        }
        SetScene(obj, scene);

        if (worldPositionStays)
        {
            t.Position = position;
            t.Rotation = rotation;
            // A world scale of 2 under a parent scaled by 4 gives a local scale of 0.5; SafeScale
            // replaces a zero axis with 1e-6 to avoid dividing by zero.
            t.LocalScale = parent == null ? scale : scale / SafeScale(parent.Transform.LossyScale);
        }
        // Comes last so that enable and disable calls see the final parent, scene and pose.
        RefreshActive(obj);
    }

    private static void SetScene(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        foreach (var child in obj.Transform.Children) SetScene(child.SceneObject, scene);
    }

    internal void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        if (root != obj) Log.Warning($"{obj.Name} is kept across loads through its root {root.Name}");
        // Moving the root out of the active scene's roots is what spares it, since LoadNow
        // destroys those roots alone.
        if (root.Scene == kept || root.Destroyed) return;
        root.Scene?.Roots.Remove(root);
        kept.Roots.Add(root);
        SetScene(root, kept);
    }

    /// <summary>Gives an object kept across loads back to the active scene, so the next load destroys it with the rest.</summary>
    internal void MoveToActiveScene(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        if (root.Scene == ActiveScene || root.Destroyed) return;
        root.Scene?.Roots.Remove(root);
        ActiveScene.Roots.Add(root);
        SetScene(root, ActiveScene);
    }

    internal SceneObject Instantiate(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent, bool setPose)
    {
        // The batch holds back Awake until the template is built and the pose set. A template that
        // throws is reported, and what it had built is still woken and returned.
        BeginConstruction();
        SceneObject root;
        try
        {
            root = new SceneObject(template.Name + "(Clone)");
            if (parent != null) root.SetParent(parent.SceneObject, false);
            try { template.Build(root); }
            catch (Exception e) { ReportException(e, root.Transform, "template " + template.Name); }
            if (setPose) root.Transform.SetPositionAndRotation(position, rotation);
        }
        finally { EndConstruction(); }
        return root;
    }

    internal void Destroy(SceneObject obj, float delay)
    {
        if (delay > 0f)
        {
            delayedDestroys.Add((obj, delay, Time.FrameCount));
            return;
        }
        // The object stays usable until the queue is processed; repeated requests add nothing.
        if (obj.DestroyPending) return;
        obj.DestroyPending = true;
        destroyQueue.Add(obj);
    }

    internal void Destroy(Component component)
    {
        if (component.DestroyPending) return;
        component.DestroyPending = true;
        destroyComponentQueue.Add(component);
    }

    private void RunDelayedDestroys()
    {
        if (delayedDestroys.Count == 0) return;
        int frame = Time.FrameCount;
        double dt = Time.DeltaTime;
        // Runs backwards because entries are removed on the way.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, remaining, made) = delayedDestroys[i];
            // A request does not count the frame it was made in: 0.5 seconds asked for in frame 10
            // starts to run down in frame 11.
            if (made >= frame) continue;
            remaining -= dt;
            // The small tolerance keeps rounding from costing an extra frame, as when five steps
            // of 0.1 should use up 0.5.
            if (remaining > 1e-6 && !obj.Destroyed) { delayedDestroys[i] = (obj, remaining, made); continue; }
            delayedDestroys.RemoveAt(i);
            Destroy(obj, 0f);
        }
    }

    private void ProcessDestroyQueue()
    {
        // Components go first, so an object queued by their callbacks still goes in this call; a
        // component queued during the object pass waits for the next one.
        for (int i = 0; i < destroyComponentQueue.Count; i++) DestroyComponentNow(destroyComponentQueue[i]);
        destroyComponentQueue.Clear();
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.Destroyed) return;
        // OnDisable and OnDestroy run before the component is marked destroyed and detached, so
        // they can still use it.
        if (c is Behaviour b) EndBehaviour(b);
        c.Destroyed = true;
        c.Detach();
        c.SceneObject.Components.Remove(c);
    }

    /// <summary>OnDisable for the active part of the tree, then OnDestroy for every woken behaviour; the tree then leaves its scene.</summary>
    private void DestroyNow(SceneObject obj)
    {
        if (obj.Destroyed) return;
        // The whole active tree hears OnDisable before any OnDestroy in it runs.
        if (obj.ActiveInHierarchy) DisableTree(obj);
        EndTree(obj);
        var t = obj.Transform;
        if (t.Parent != null) t.Parent.Children.Remove(t);
        else obj.Scene?.Roots.Remove(obj);
    }

    private void DisableTree(SceneObject obj)
    {
        var comps = obj.Components;
        for (int c = 0; c < comps.Count; c++) if (comps[c] is Behaviour b) DisableBehaviour(b);
        foreach (var child in obj.Transform.Children) if (child.SceneObject.ActiveInHierarchy) DisableTree(child.SceneObject);
    }

    private void EndTree(SceneObject obj)
    {
        // Marks each child too, so a later or delayed Destroy of it is ignored.
        obj.DestroyPending = true;
        var comps = obj.Components;
        for (int c = 0; c < comps.Count; c++)
        {
            var comp = comps[c];
            if (comp.Destroyed) continue;
            if (comp is Behaviour b) EndBehaviour(b);
            comp.Destroyed = true;
            comp.Detach();
        }
        obj.Destroyed = true;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) EndTree(children[i].SceneObject);
    }

    private void EndBehaviour(Behaviour b)
    {
        DisableBehaviour(b);
        Routines.StopAll(b);
        // A behaviour that was never woken gets no OnDestroy.
        if (!b.Awoken) return;
        try { b.OnDestroy(); }
        catch (Exception e) { ReportException(e, b, "OnDestroy"); }
    }
}
