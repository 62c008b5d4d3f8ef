/*
 * Holds the static queues and call lists that decide when components are created, started, called
 * and destroyed. Build collects the objects that a builder makes and creates their components once
 * it returns. Schedule and DestroyLater only put work in line; the Run methods carry it out when
 * the caller reaches that stage of a frame. A component passes through Unstarted before it can
 * join the four call lists.
 */
namespace Tarv.Engine.Objects;

/// <summary>Keeps track of which components are due for which lifecycle call.</summary>
internal static class Lifecycle
{
    private static readonly CallList FixedSteps = new(nameof(Component.OnFixedStep), static c => c.OnFixedStep());
    private static readonly CallList Updates = new(nameof(Component.OnUpdate), static c => c.OnUpdate());
    private static readonly CallList Animations = new(nameof(Component.OnAnimate), static c => c.OnAnimate());
    private static readonly CallList LateUpdates = new(nameof(Component.OnLateUpdate), static c => c.OnLateUpdate());
    private static readonly Queue<Component> Unstarted = new();
    private static readonly Queue<Component> DoomedComponents = new();
    /// <summary>
    /// Order breaks ties, because PriorityQueue does not keep equal priorities in the order they
    /// came. Two objects due at 5 with orders 7 and 8 leave as 7, then 8.
    /// </summary>
    private static readonly PriorityQueue<SceneObject, (double Time, long Order)> DoomedObjects = new();
    private static long doomedCount;

    /// <summary>The objects made by the builder that is running, if one is.</summary>
    private static List<SceneObject>? underConstruction;

    public static bool IsBuilding => underConstruction is not null;

    public static SceneObject Build(Func<SceneObject> builder)
    {
        // A nested builder's objects enlist with the outer one, whose end creates their
        // components.
        if (IsBuilding)
            return builder();
        var (root, made) = Construct(builder);
        // Wiring is recorded for the whole batch before any component is created, so handlers
        // attached during creation do not count as the builder's.
        foreach (var sceneObject in made)
        foreach (var component in sceneObject.Components)
            component.RecordWiring();
        root.CreateComponents();
        // Reaches objects that the builder left outside the root's tree. The list holds the root's
        // tree too, so Create is called again on components there.
        foreach (var stray in made)
            stray.CreateOwnComponents();
        return root;
    }

    /// <summary>Builds a tree that is only ever copied: it is in no scene, and its components are never created.</summary>
    public static SceneObject BuildPrototype(Func<SceneObject> builder)
    {
        var (root, made) = Construct(builder);
        // Parented objects have already left the root list, so only the parentless ones are taken
        // out.
        foreach (var sceneObject in made)
            if (sceneObject.Parent is null)
                Stage.RootList.Remove(sceneObject.Transform);
        return root;
    }

    /// <summary>Tells whether the object's components must wait for the end of a builder.</summary>
    public static bool Enlist(SceneObject sceneObject)
    {
        underConstruction?.Add(sceneObject);
        return IsBuilding;
    }

    public static void Schedule(Component component)
    {
        // An unstarted component joins no call list here, so Schedule must be called again once
        // IsStarted is true.
        if (!component.IsStarted)
        {
            Unstarted.Enqueue(component);
            return;
        }
        FixedSteps.Add(component);
        Updates.Add(component);
        Animations.Add(component);
        LateUpdates.Add(component);
    }

    public static void Unschedule(Component component)
    {
        FixedSteps.Remove(component);
        Updates.Remove(component);
        Animations.Remove(component);
        LateUpdates.Remove(component);
    }

    public static void DestroyLater(Component component) => DoomedComponents.Enqueue(component);

    public static void DestroyLater(SceneObject sceneObject, float delaySeconds) =>
        DoomedObjects.Enqueue(sceneObject, (Time.Elapsed + delaySeconds, doomedCount++));

    public static void RunStarts()
    {
        // Runs until the queue is empty, so a component queued by another's Start is started in
        // the same call.
        while (Unstarted.TryDequeue(out var component))
            component.Start();
    }

    public static void RunFixedSteps() => FixedSteps.Run();

    public static void RunUpdates() => Updates.Run();

    public static void RunAnimations() => Animations.Run();

    public static void RunLateUpdates() => LateUpdates.Run();

    public static void RunDestroys()
    {
        while (DoomedComponents.TryDequeue(out var component))
            component.DestroyComponentNow();
        // The earliest is in front, so the first one not yet due ends the loop. An object queued
        // twice does no harm, as DestroyNow returns at once when it is already dying.
        while (DoomedObjects.TryPeek(out _, out var due) && due.Time <= Time.Elapsed)
            DoomedObjects.Dequeue().DestroyNow();
    }

    public static void Reset()
    {
        Unstarted.Clear();
        DoomedComponents.Clear();
        DoomedObjects.Clear();
    }

    public static void BroadcastFocus(bool focused) => Broadcast(component => component.OnFocus(focused));

    public static void BroadcastPause(bool paused) => Broadcast(component => component.OnPause(paused));

    public static void Broadcast(Action<Component> call)
    {
        // FindAll returns a new list, so a call may change the tree. It may also destroy a
        // component further on, hence the check.
        foreach (var component in Stage.FindAll<Component>())
            if (!component.IsDestroyed)
                component.Call(call);
    }

    private static (SceneObject Root, List<SceneObject> Made) Construct(Func<SceneObject> builder)
    {
        // BuildPrototype can run inside a builder, so the outer list is kept and put back
        // afterwards, even on failure.
        var outer = underConstruction;
        var made = underConstruction = [];
        try
        {
            return (builder(), made);
        }
        catch
        {
            // Without this, the objects of a failed builder would stay in the scene half built.
            made.ForEach(static o => o.DestroyNow());
            throw;
        }
        finally
        {
            underConstruction = outer;
        }
    }
}
