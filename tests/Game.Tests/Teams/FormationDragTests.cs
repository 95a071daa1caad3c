/*
 * Drives drags on the hub's formation field through simulated pointer input and checks what the
 * soldier and hero managers have saved. A drag starts with a press on a squad while TeamInput's
 * can-move flag is set, lights the slot under the pointer, and on release moves, swaps or snaps
 * back. DragSandbox.Drag does all of this in one call; tests that look at a drag midway set the
 * flag, press, move and release themselves. After a drag the saved indexes, the squads' parents,
 * the highlights and the camera flag must agree.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Core.Tutorial;
using Game.Data.Soldiers;

namespace Game.Tests.Teams;

/// <summary>Dragging squads about the hub's formation field: moves, swaps, refusals, the tutorial's hero step, a restart.</summary>
public sealed class FormationDragTests
{
    [Fact]
    public void Squads_swap_move_and_snap_back_and_stand_where_they_were_left_after_a_restart()
    {
        using var field = new DragSandbox();
        // Read before any drag, because later expectations are given in these starting slots.
        // Called a, b and c, the squads go from (a, b, c) to (b, a, c) after the first drag and
        // (b, c, a) after the second.
        int first = field.SavedIndex(DragSandbox.First), second = field.SavedIndex(DragSandbox.Second), hero = field.SavedHeroIndex;
        Assert.Equal(3, new[] { first, second, hero }.Distinct().Count());

        // soldier onto soldier: one swap saves both
        field.Drag(field.Squad(DragSandbox.First), field.Slot(second));
        Assert.Equal((second, first), (field.SavedIndex(DragSandbox.First), field.SavedIndex(DragSandbox.Second)));

        // soldier onto the hero: each saved by its own manager
        field.Drag(field.Squad(DragSandbox.Second), field.Slot(hero));
        Assert.Equal((hero, first), (field.SavedIndex(DragSandbox.Second), field.SavedHeroIndex));

        // onto a free slot
        field.Drag(field.Squad(DragSandbox.First), field.Slot(12));
        Assert.Equal(12, field.SavedIndex(DragSandbox.First));

        // onto bare ground: back to its slot, nothing saved
        var squad = field.Squad(DragSandbox.Second);
        field.Drag(squad, field.BareGround);
        Assert.Equal(hero, field.SavedIndex(DragSandbox.Second));
        // A squad is a child of its slot, so a local position of zero means it stands exactly on
        // it.
        Assert.Equal(Vector3.Zero, squad.Transform.LocalPosition);

        foreach (var content in field.Hub.Scene.Contents)
        {
            Assert.Same(field.Slot(content.TeamIndex).Transform, content.Transform.Parent);
            Assert.False(content.SelectedBottom!.ActiveSelf);
        }
        // Holding a squad blocks the camera, so the flag must be back once the drags are over, or
        // the view would stay locked.
        Assert.True(CameraController.Instance!.CanChangeReady);
        Assert.All(field.Hub.Scene.bottom, b => Assert.False(b.SelectedRoot!.ActiveSelf));

        // The squads after this are looked up afresh, and their slots must match what was saved,
        // not what the old scene held.
        field.Restart();
        Assert.Equal((12, hero, first), (field.SavedIndex(DragSandbox.First), field.SavedIndex(DragSandbox.Second), field.SavedHeroIndex));
        foreach (var content in field.Hub.Scene.Contents)
            Assert.Same(field.Hub.Scene.GetBottom(content.TeamIndex)!.Transform, content.Transform.Parent);
    }

    /// <summary>
    /// Press, move and release are split here so that the state in the middle of a drag can be
    /// seen.
    /// </summary>
    [Fact]
    public void A_held_squad_rides_over_the_ground_with_its_ring_lighting_the_slot_under_the_finger()
    {
        using var field = new DragSandbox();
        var squad = field.Squad(DragSandbox.First);
        var target = field.Slot(12);
        var host = field.Hub.Host;
        // Must come before the press, since a press with the flag clear picks up nothing.
        TeamInput.Instance!.SetCanMove(true);
        host.Press(field.At(squad.Transform.Position));
        Assert.Same(squad, TeamInput.Instance.CurContenter);
        Assert.True(squad.SelectedBottom!.ActiveSelf);
        Assert.False(CameraController.Instance!.CanChangeReady);
        // the swipe area lets go of the flag on release; the held drag goes on
        TeamInput.Instance.SetCanMove(false);
        // The step after the move lets TeamInput see the new pointer position; the slot is looked
        // up from that.
        host.Platform.MoveMouse(field.At(target.Transform.Position));
        host.Step();
        Assert.Same(target, TeamInput.Instance.UpdatingBottom);
        Assert.True(target.SelectedRoot!.ActiveSelf);
        // A held squad floats one unit above the ground point under the finger. The margin of 0.2
        // allows for the way through screen coordinates and back.
        Assert.True(Vector3.Distance(target.Transform.Position + Vector3.UnitY, squad.Transform.Position) < 0.2f);
        host.Release(field.At(target.Transform.Position));
        Assert.Equal(12, field.SavedIndex(DragSandbox.First));
        Assert.Null(TeamInput.Instance.CurContenter);
        Assert.False(target.SelectedRoot.ActiveSelf);
    }

    /// <summary>
    /// Ways in which a press or a drag ends with no slot changed; each has its own branch in the
    /// test below.
    /// </summary>
    public enum Refusal { PressOffEverySquad, CanMoveClear, SecondTouch, ReleaseOverGround, ReleaseOnOwnSlot, HeldSquadDestroyed }

    /// <summary>
    /// Whatever the refusal, the end state is the same: unchanged saves, no held squad, a free
    /// camera and the squad at rest on its old slot.
    /// </summary>
    [Theory]
    [InlineData(Refusal.PressOffEverySquad)]
    [InlineData(Refusal.CanMoveClear)]
    [InlineData(Refusal.SecondTouch)]
    [InlineData(Refusal.ReleaseOverGround)]
    [InlineData(Refusal.ReleaseOnOwnSlot)]
    [InlineData(Refusal.HeldSquadDestroyed)]
    public void Nothing_is_saved_when(Refusal refusal)
    {
        using var field = new DragSandbox();
        var host = field.Hub.Host;
        var squad = field.Squad(DragSandbox.First);
        int index = squad.TeamIndex;
        // Snapshot of both managers' teams, so an unwanted change to another squad or to the hero
        // shows up too, not just one to the dragged squad.
        string saved = SavedText();
        var input = TeamInput.Instance!;
        input.SetCanMove(true);
        switch (refusal)
        {
            case Refusal.PressOffEverySquad:
                // The target is a real slot, so the bare starting point is the sole reason for
                // nothing to happen.
                host.Drag(field.At(field.BareGround), field.At(field.Slot(12).Transform.Position));
                break;
            case Refusal.CanMoveClear:
                // a press on the hub's swipe area would set the flag: take it away
                field.Hub.Page._ChangeCameraBtn.GameObject.SetActive(false);
                input.SetCanMove(false);
                host.Drag(field.At(squad.Transform.Position), field.At(field.Slot(12).Transform.Position));
                break;
            case Refusal.SecondTouch:
                // the right button gives two fingers about the pointer: a pinch, not a drag
                host.Platform.MoveMouse(field.At(squad.Transform.Position));
                host.Platform.SetButton(PointerButton.Right, true);
                host.Step(3);
                host.Platform.SetButton(PointerButton.Right, false);
                host.Step(3);
                break;
            case Refusal.ReleaseOverGround:
                field.Drag(squad, field.BareGround);
                break;
            case Refusal.ReleaseOnOwnSlot:
                field.Drag(squad, field.Slot(index));
                break;
            case Refusal.HeldSquadDestroyed:
                host.Press(field.At(squad.Transform.Position));
                Assert.Same(squad, input.CurContenter);
                // Rebuilds the squads while one is held. After the next step TeamInput must have
                // dropped its reference, so the release over slot 12 has nothing left to place.
                field.Hub.Scene.ReflashSoldiers();
                host.Step();
                Assert.Null(input.CurContenter);
                host.Release(field.At(field.Slot(12).Transform.Position));
                break;
        }
        Assert.Equal(saved, SavedText());
        Assert.Null(input.CurContenter);
        Assert.True(CameraController.Instance!.CanChangeReady);
        // Looked up again because the rebuild in the last case replaces the squad held in the
        // local variable.
        var now = field.Hub.Scene.Contents.Single(c => c.ContentType == DragSandbox.First);
        Assert.Equal(index, now.TeamIndex);
        Assert.Equal(Vector3.Zero, now.Transform.LocalPosition);
    }

    /// <summary>
    /// Gives type@slot for the soldier squads, then a bar and the hero slots. The order of the
    /// lists counts as well, so a reordered save would also differ.
    /// </summary>
    static string SavedText() => string.Join(";", SoldierDataManager.Instance.GetTeamDatasCopy().Select(t => $"{t.ContentSoldierType}@{t.TeamIndex}"))
        + "|" + string.Join(";", Game.Data.Heroes.HeroDataManager.Instance.GetTeamDatasCopy().Select(t => t.TeamIndex));

    [Fact]
    public void At_the_hero_step_only_the_tutorial_hero_moves_and_only_onto_slot_15()
    {
        using var field = new DragSandbox();
        var guide = field.Hub.InstallGuide();
        // Puts the player at the hero step, where the limits on dragging apply.
        field.Hub.User.SaveGuideStep((int)GuideSet.GuideChangeHeroPoint);
        int soldier = field.SavedIndex(DragSandbox.First);

        // Slot 15 is the allowed target, so this refusal is due to the squad and not to the slot.
        field.Drag(field.Squad(DragSandbox.First), field.Slot(15));
        Assert.Equal(soldier, field.SavedIndex(DragSandbox.First));

        int hero = field.SavedHeroIndex;
        field.Drag(field.HeroSquad, field.Slot(14));
        Assert.Equal(hero, field.SavedHeroIndex);
        // A refused drop must not report to the guide, or the tutorial would move on without the
        // hero in place.
        Assert.Empty(guide.Calls);

        field.Drag(field.HeroSquad, field.Slot(15));
        Assert.Equal(15, field.SavedHeroIndex);
        Assert.Equal(new[] { "check GuideChangeHeroPoint True" }, guide.Calls);

        // once the hero guide is passed the gates open
        field.Hub.User.SavePassHeroGuide();
        // The same kind of drag that was refused before now goes through, and onto a slot other
        // than 15.
        field.Drag(field.Squad(DragSandbox.First), field.Slot(14));
        Assert.Equal(14, field.SavedIndex(DragSandbox.First));
    }
}
