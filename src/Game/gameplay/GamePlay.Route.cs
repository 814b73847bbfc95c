using Engine.Core;
using Engine.Physics;
using Engine.UI;

// Route drawing and undo: presses on vehicles and their start markers, drags over the ground, releases that start the drive.
public partial class GamePlay
{
    // A route begins at its start point, so a stroke counts from where the finger leaves the start marker's box: one
    // begun on the vehicle's body first passes over the box, and nothing it drags before that turns the route back.
    private StartLine? m_strokeMarker;
    private bool m_overStrokeMarker;

    /// <summary>A press: on a vehicle or its start marker it rewinds every vehicle, restores the level and begins a new route for that vehicle.</summary>
    public void OnPointerDown(PointerEventData? e)
    {
        if (!IsStageReady) return;
        m_isDragged = false;
        if (GameState == GameState.Result) return;
        m_hasShowGuiding = true;
        m_isPressed = false;
        Vehicle = null;

        int count = CastAll(Manager!._touchBeginLayerMask);
        for (int i = 0; i < count; i++)
        {
            SceneObject hit = m_hits[i].Collider.SceneObject;
            StartLine? marker = hit.GetComponent<StartLine>() ?? (hit.GetComponentInParent<Vehicle>() is { } body ? Level!.StartLineOf(body) : null);
            if (marker == null) continue;

            MoveEveryVehicleBack();
            Level!.Restore();
            RemoveUndoRestore();
            Manager._crashParticles?.SetActive(false);
            GameScreen? screen = UIManager.Instance?.GameScreen;
            screen?.RestoreRedoBtnAnim();
            screen?.TextGuide?.SetActive(false);
            screen?.HideSkinButton(true);
            marker.Vehicle?.Reset();
            Vehicle = marker.Vehicle;
            if (Vehicle?.car != null) Vehicle.car.goal = null;
            m_isPressed = true;
            m_strokeMarker = marker;
            m_overStrokeMarker = Hits(marker._collider, count);
            return;
        }
    }

    /// <summary>A drag: extends the route over the drawable ground, or ends it on the bay of the car's colour.</summary>
    public void OnDrag(PointerEventData? e)
    {
        if (!m_isPressed || !Live(Vehicle)) return;
        Vehicle vehicle = Vehicle!;

        int count = CastAll(Manager!._touchBeginLayerMask);
        if (StillOnStrokeMarker(count)) return;
        for (int i = 0; i < count; i++)
        {
            Goal? bay = m_hits[i].Collider.SceneObject.GetComponent<Goal>();
            if (bay == null || vehicle.car == null || bay._color != vehicle.car._bodyColor) continue;
            m_isDragged = true;
            vehicle.car.goal = bay;
            vehicle.DrawRoute(bay.Transform.Position);
            m_isPressed = false;
            return;
        }

        Ray ray = PointerRay();
        if (PhysicsWorld.Current.Raycast(ray.Origin, ray.Direction, out RaycastHit ground, float.MaxValue, Manager._drawableLayerMask))
        {
            m_isDragged = true;
            vehicle.DrawRoute(ground.Point);
        }
        else
        {
            m_isPressed = false;
        }
    }

    /// <summary>A release: after a drawn stroke every vehicle with a route drives, and the stroke goes on the undo stack.</summary>
    public void OnPointerUp(PointerEventData? e)
    {
        if (Live(Vehicle) && m_isDragged)
        {
            foreach (Vehicle vehicle in Level!.Vehicles) vehicle.OnEndDrawRoute();
            UpdateRedoBtn();
            m_undoStack.Push(new GameUndo(Vehicle!));
            m_undoStack.Push(new GameUndo());
        }
        Vehicle = null;
        m_isDragged = false;
        m_isPressed = false;
    }

    /// <summary>Pops one undo entry: a marker rewinds the level keeping the routes, a vehicle entry erases that route.</summary>
    public void Undo()
    {
        if (m_undoStack.Count == 0) return;
        GameUndo entry = m_undoStack.Pop();
        if (entry.IsMoveBack)
        {
            MoveEveryVehicleBack();
            Level?.Restore();
            Manager?._crashParticles?.SetActive(false);
            if (Vehicle?.car != null) Vehicle.car.goal = null;
        }
        else if (Live(entry.Vehicle))
        {
            entry.Vehicle!.Reset();
        }
        HasUndo = true;
    }

    /// <summary>Makes the undo button draw attention once every vehicle has finished, every car has a route and one missed its bay.</summary>
    public void UpdateRedoBtn()
    {
        if (UndoHintDue()) UIManager.Instance?.GameScreen?.PlayRedoBtnAnim();
    }

    // Any vehicle still on its route, a never-driven bulldozer included, holds the hint back.
    internal bool UndoHintDue()
    {
        bool allRouted = true, someMissed = false;
        foreach (Vehicle vehicle in Level!.Vehicles)
        {
            if (!vehicle.IsMoveEnd) return false;
            if (vehicle.car == null) continue;
            if (vehicle.RoutePoints.Count < 2) allRouted = false;
            else if (vehicle.car.goal == null) someMissed = true;
        }
        return allRouted && someMissed;
    }

    /// <summary>Pops the top entry when it is a move-back marker.</summary>
    public void RemoveUndoRestore()
    {
        if (m_undoStack.Count > 0 && m_undoStack.Peek().IsMoveBack) m_undoStack.Pop();
    }

    // A parked car leaves its bay, start markers hide, and every vehicle glides back to its first route point.
    private void MoveEveryVehicleBack()
    {
        foreach (Vehicle vehicle in Level!.Vehicles)
        {
            if (vehicle.car != null)
            {
                if (vehicle.car.goal != null) vehicle.car.OnExitGoal();
                vehicle.car.StartLine?.HideStartPoint(false);
            }
            vehicle.MoveBack();
        }
    }

    // True until the finger has been over the stroke's start marker and left it; the first `count` hits are under it now.
    private bool StillOnStrokeMarker(int count)
    {
        if (m_strokeMarker == null) return false;
        bool over = Hits(m_strokeMarker._collider, count);
        if (!over && m_overStrokeMarker) m_strokeMarker = null;
        m_overStrokeMarker |= over;
        return m_strokeMarker != null;
    }

    private bool Hits(Collider? collider, int count)
    {
        for (int i = 0; i < count; i++)
            if (m_hits[i].Collider == collider) return true;
        return false;
    }

    // Every ray goes from the game camera through where the pointer is now; the event's own data are not used.
    private Ray PointerRay() => GameCamera!.ScreenPointToRay(SceneObject.Runtime.Pointer.Position);

    private int CastAll(int layerMask)
    {
        Ray ray = PointerRay();
        return PhysicsWorld.Current.RaycastAll(ray.Origin, ray.Direction, m_hits, float.MaxValue, layerMask);
    }
}
