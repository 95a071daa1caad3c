using System.Numerics;
using Engine.Physics;
using Engine.Runtime;
using Engine.UI;
using Game.Battle;

namespace Game.DevTools;

/// <summary>
/// The editor's squad drag with the primary button: a press picks a squad, holding carries it over the ground and
/// lights the slot under the pointer, a release drops it on a free slot, swaps it with the squad found there, or
/// sends it back. Press, held and release are checked in that order each frame.
/// </summary>
public class EditorTeamInput : Behaviour
{
    static readonly Scoped<EditorTeamInput> instance = new();

    public static EditorTeamInput? Instance { get => instance.Value; private set => instance.Value = value; }

    public TeamContenter? CurContenter;
    public TeamBottom? UpdatingBottom;
    public Camera? mainCamera;

    protected override void Awake() => Instance = this;

    protected override void Start() => mainCamera = Camera.Main;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public bool CheckCanPick(TeamContenter contenter) => true;

    public bool CheckCanPlace(TeamBottom bottom) => true;

    protected override void Update()
    {
        if (!EngineObject.IsValid(mainCamera)) mainCamera = Camera.Main;
        if (mainCamera == null) return;
        var pointer = Input.MousePosition;
        // a press on the editor's panel is a control's, not a squad's
        if (Input.GetMouseButtonDown(PointerButton.Left) && EventSystem.Current is not { IsPointerOverUi: true }) Pick(pointer);
        if (Input.GetMouseButton(PointerButton.Left) && CurContenter != null) Carry(pointer);
        if (Input.GetMouseButtonUp(PointerButton.Left) && CurContenter != null) Drop(pointer);
    }

    bool Cast(Vector2 screen, int mask, out RaycastHit hit) =>
        Physics.Raycast(Physics.ScreenPointToRay(mainCamera!, screen), out hit, TeamInput.CastDistance, mask);

    void Pick(Vector2 screen)
    {
        if (!Cast(screen, TeamInput.SquadMask, out var hit)) return;
        var squad = hit.collider!.GameObject.GetComponent<TeamContenter>();
        if (squad == null || !CheckCanPick(squad)) return;
        CurContenter = squad;
        squad.ShowSelectedBottom(true);
        Logger.Info($"EditorTeamInput: picked squad on slot {squad.TeamIndex} at {hit.point}");
    }

    void Carry(Vector2 screen)
    {
        if (Cast(screen, TeamInput.GroundMask, out var ground)) CurContenter!.Transform.Position = ground.point + Vector3.UnitY;
        if (UpdatingBottom != null)
        {
            UpdatingBottom.SetSelected(false);
            UpdatingBottom = null;
        }
        if (Cast(screen, TeamInput.SlotMask, out var hit) && hit.collider!.GameObject.GetComponent<TeamBottom>() is { } slot)
        {
            UpdatingBottom = slot;
            slot.SetSelected(true);
        }
    }

    void Drop(Vector2 screen)
    {
        var held = CurContenter!;
        var slot = Cast(screen, TeamInput.SlotMask, out var hit) ? hit.collider!.GameObject.GetComponent<TeamBottom>() : null;
        if (slot == null || !CheckCanPlace(slot)) held.Transform.LocalPosition = Vector3.Zero;
        else if (slot.GameObject.GetComponentInChildren<TeamContenter>() is not { } other)
        {
            held.Transform.SetParent(slot.Transform, false);
            held.Transform.LocalPosition = Vector3.Zero;
            held.SetTeamIndex(slot.IndexID);
        }
        else Swap(held, other);
        held.ShowSelectedBottom(false);
        CurContenter = null;
        UpdatingBottom?.ReflashBottom();
        UpdatingBottom = null;
    }

    /// <summary>Dropped on its own slot the squad meets itself, and the swap leaves it where it was.</summary>
    static void Swap(TeamContenter held, TeamContenter other)
    {
        var heldSlot = held.Transform.Parent;
        var otherSlot = other.Transform.Parent;
        int heldIndex = held.TeamIndex, otherIndex = other.TeamIndex;
        held.Transform.SetParent(otherSlot, false);
        other.Transform.SetParent(heldSlot, false);
        held.SetTeamIndex(otherIndex);
        other.SetTeamIndex(heldIndex);
        held.Transform.LocalPosition = Vector3.Zero;
        other.Transform.LocalPosition = Vector3.Zero;
    }
}
