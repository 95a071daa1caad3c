/*
 * Turns the first finger's touches into a drag of one squad over the player's slots. Update
 * decides whether a touch counts, and OnTouch passes its phase to Pick, Carry or Drop. Between
 * frames the drag lives in CurContenter, the squad held, and UpdatingBottom, the slot lit. A drop
 * reparents the squads, saves their indexes through the hero or soldier manager, and then settles
 * them on their slots. EndDrag clears both fields and releases the camera lock that Pick set.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Tutorial;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;

namespace Game.Battle;

/// <summary>
/// The squad drag of the formation field: a finger picks a squad, carries it over the ground lighting the slot under
/// it, and drops it on a free slot (a move) or on another squad (a swap), saving the new slots at once. Anything else
/// sends the squad back. The tutorial's hero step narrows what may be picked and where it may go.
/// </summary>
public class TeamInput : Behaviour
{
    static readonly Scoped<TeamInput> instance = new();

    public static TeamInput? Instance { get => instance.Value; private set => instance.Value = value; }

    public const float CastDistance = 200f;
    /// <summary>
    /// Each mask is a single layer bit, so a cast for one kind of target ignores the colliders of
    /// the other two.
    /// </summary>
    public const int SquadMask = 1 << 9;
    public const int GroundMask = 1 << 10;
    public const int SlotMask = 1 << 11;
    const int HeroPlaceStep = (int)GuideSet.GuideChangeHeroPoint;
    const int HeroPlaceSlot = 15;

    public TeamContenter? CurContenter;
    public TeamBottom? UpdatingBottom;
    public Camera? mainCamera;
    public Ray ray;
    public bool CanMove;
    public bool InReady;

    protected override void Awake() => Instance = this;

    protected override void Start() => mainCamera ??= Camera.Main;

    protected override void OnDestroy()
    {
        // Cleared only while it still points here, so a late destroy does not wipe a newer
        // instance.
        if (Instance == this) Instance = null;
    }

    public void SetCanMove(bool canMove) => CanMove = canMove;

    public void EnterReady(bool enter) => InReady = enter;

    static bool InHeroPlaceStep => !UserData.Instance.PassHeroGuide() && UserData.Instance.GetCurGuideStep() == HeroPlaceStep;

    /// <summary>At the hero-placement step only the tutorial hero may be picked.</summary>
    public bool CheckCanPick(TeamContenter contenter) =>
        !InHeroPlaceStep || contenter.ContentHeroType == GameConfig.GetGuideHeroType;

    /// <summary>At the hero-placement step only slot 15 takes the hero, and taking it completes the step.</summary>
    public bool CheckCanPlace(TeamBottom bottom)
    {
        if (!InHeroPlaceStep) return true;
        if (bottom.IndexID != HeroPlaceSlot) return false;
        // The check itself reports the step, so calling it as a mere question would also complete
        // the tutorial. Drop asks it once, after a slot has been found.
        GuideEvents.Report(GuideAction.HeroPlaced);
        return true;
    }

    protected override void Update()
    {
        // a rebuild of the field can take the held squad away mid-drag
        if (CurContenter != null && !(CurContenter.IsAlive && CurContenter.IsActiveAndEnabled)) EndDrag();
        // Turning CanMove off stops new picks only; a squad already held can still be carried and
        // dropped.
        if (!CanMove && CurContenter == null) return;
        if (EventSystem.Current is not { TouchCount: > 0 } events) return;
        if (events.TouchCount > 1 && CurContenter == null) return;
        OnTouch(events.GetTouch(0));
    }

    /// <summary>One frame of the first touch.</summary>
    public void OnTouch(Touch touch)
    {
        if (!EngineObject.IsValid(mainCamera)) mainCamera = Camera.Main;
        if (mainCamera == null) return;
        switch (touch.Phase)
        {
            case TouchPhase.Began: Pick(touch.Position); break;
            case TouchPhase.Moved: Carry(touch.Position); break;
            case TouchPhase.Ended: Drop(touch.Position); break;
        }
    }

    bool Cast(Vector2 screen, int mask, out RaycastHit hit)
    {
        // Needs mainCamera set, which OnTouch ensures before any phase runs. The hit is meaningful
        // only when the result is true.
        ray = Physics.ScreenPointToRay(mainCamera!, screen);
        return Physics.Raycast(ray, out hit, CastDistance, mask);
    }

    void Pick(Vector2 screen)
    {
        // A second Began during a drag is ignored, so the held squad is not replaced before
        // EndDrag has run for it.
        if (CurContenter != null || !Cast(screen, SquadMask, out var hit)) return;
        CurContenter = hit.collider!.GameObject.GetComponent<TeamContenter>();
        if (CurContenter == null) return;
        if (!CheckCanPick(CurContenter))
        {
            CurContenter = null;
            return;
        }
        SetTiltLock(true);
        CurContenter.ShowSelectedBottom(true);
    }

    void Carry(Vector2 screen)
    {
        if (CurContenter == null) return;
        // Only the position changes here: the squad stays a child of its old slot until the drop,
        // so a refused drop can send it back by zeroing its local position. With no ground under
        // the finger it stays where it was.
        if (Cast(screen, GroundMask, out var ground)) CurContenter.Transform.Position = ground.point + Vector3.UnitY;
        TeamBottom? slot = Cast(screen, SlotMask, out var hit) ? hit.collider!.GameObject.GetComponent<TeamBottom>() : null;
        if (UpdatingBottom != null && (slot == null || slot.Index != UpdatingBottom.Index))
        {
            UpdatingBottom.SetSelected(false);
            UpdatingBottom = null;
        }
        if (slot == null) return;
        UpdatingBottom = slot;
        slot.SetSelected(true);
    }

    void Drop(Vector2 screen)
    {
        var held = CurContenter;
        if (held == null)
        {
            SetTiltLock(false);
            return;
        }
        // The slot is cast again at the release point, so the lit slot of the last Carry has no
        // say in where the squad lands.
        var slot = Cast(screen, SlotMask, out var hit) ? hit.collider!.GameObject.GetComponent<TeamBottom>() : null;
        if (slot == null || !CheckCanPlace(slot)) held.Transform.LocalPosition = Vector3.Zero;
        else
        {
            var other = slot.GameObject.GetComponentInChildren<TeamContenter>();
            // Released over its own slot, the held squad finds itself here; Swap then gets it
            // twice and puts it back under the same index.
            if (other == null) MoveTo(held, slot);
            else Swap(held, other);
            IHubView.Port.View?.RelflashBottoms();
        }
        EndDrag();
    }

    static bool IsHeroSquad(TeamContenter squad) => squad.ContentType == SoldierType.None;

    static void MoveTo(TeamContenter held, TeamBottom slot)
    {
        held.Transform.SetParent(slot.Transform, false);
        // Saved before Settle, which overwrites the TeamIndex that serves as the old slot.
        SaveMove(held, held.TeamIndex, slot.Index);
        Settle(held, slot.Index);
    }

    static void Swap(TeamContenter held, TeamContenter other)
    {
        var heldSlot = held.Transform.Parent;
        var otherSlot = other.Transform.Parent;
        // Parents and indexes are read before anything changes, since SetParent and Settle
        // overwrite them.
        int heldIndex = held.TeamIndex, otherIndex = other.TeamIndex;
        held.Transform.SetParent(otherSlot, false);
        other.Transform.SetParent(heldSlot, false);
        if (IsHeroSquad(held) || IsHeroSquad(other))
        {
            SaveMove(held, heldIndex, otherIndex);
            SaveMove(other, otherIndex, heldIndex);
        }
        else SoldierDataManager.Instance.RePlaceIndex(heldIndex, otherIndex);
        Settle(held, otherIndex);
        Settle(other, heldIndex);
    }

    static void SaveMove(TeamContenter squad, int from, int to)
    {
        if (IsHeroSquad(squad)) HeroDataManager.Instance.SetNewTeamIndex(to);
        else SoldierDataManager.Instance.SetNewIndex(from, to);
    }

    static void Settle(TeamContenter squad, int index)
    {
        squad.Transform.LocalPosition = Vector3.Zero;
        squad.Transform.LocalRotation = Quaternion.Identity;
        squad.SetTeamIndex(index);
    }

    /// <summary>Every end of a drag: ring off, the held squad and the lit slot forgotten, the tilt free again.</summary>
    void EndDrag()
    {
        if (CurContenter != null && CurContenter.IsAlive) CurContenter.ShowSelectedBottom(false);
        CurContenter = null;
        if (UpdatingBottom != null && UpdatingBottom.IsAlive) UpdatingBottom.SetSelected(false);
        UpdatingBottom = null;
        SetTiltLock(false);
    }

    static void SetTiltLock(bool locked)
    {
        if (CameraController.Instance is { } camera) camera.CanChangeReady = !locked;
    }
}
