/*
 * Turns one unit's rig kit into an AnimationSet of keyframed clips. Build is the way in: the
 * private constructor adds the layers and bones and settles the attack timing, then each Make
 * method adds its clip (MakeSkills adds two, for heroes only) and keys it through Turn, Move and
 * Size. Those look bones up by name and drop the keys of a bone the rig lacks, so the same methods
 * serve legs, mounts, wheels and turrets. The bones must therefore be in the set before a clip is
 * keyed. Only the attack clip follows the unit's own timings; the others have fixed lengths.
 */
using System.Numerics;
using Engine.Animation;
using Game.Battle.Units;

namespace Game.Content.Units;

/// <summary>
/// The clips of a unit model, made for its bones and its weapon: idle breathing, a run (or a gallop, or rolling
/// wheels), the attack of its weapon with the blow or the shot at the moment the fight lands it, the skills, a
/// fall and sink, on an upper layer the heal raise and the cheer, and on the top layer a flinch added to whatever
/// plays. Short, exaggerated key poses read at fight size where subtle motion does not.
/// </summary>
internal sealed class UnitClips
{
    /// <summary>
    /// The clip names come from UnitAnimator, so the names stored in the set and the names known to
    /// the animator cannot drift apart.
    /// </summary>
    const string Idle = UnitAnimator.Idle, Run = UnitAnimator.Run, Attack = UnitAnimator.Attack, Death = UnitAnimator.Death;
    const string Skill1 = UnitAnimator.Skill1, Skill2 = UnitAnimator.Skill2;
    const string Hit = UnitAnimator.Hit, Heal = UnitAnimator.Heal, Victory = UnitAnimator.Victory;

    /// <summary>
    /// Both the clip's length and the time of its last keys, in seconds. It must stay above the 1.0
    /// s at which MakeDeath starts the sinking, or those keys fall out of order.
    /// </summary>
    public const float DeathLength = 1.7f;

    /// <summary>
    /// The attack styles that many weapons share: MotionOf picks one and MakeAttack keys it. Cast
    /// has no case of its own there and is handled by the default branch, so a value added here
    /// without a case would play as a cast.
    /// </summary>
    enum Motion { Swing, Slam, Spin, Thrust, Couch, Draw, Aim, Recoil, Throw, Cast, Beat, Lunge, Ram, Pulse }

    readonly AnimationSet set;
    readonly UnitRigKit kit;
    /// <summary>
    /// Seconds into the attack clip when the blow lands, and the clip's whole length. After the
    /// constructor, strike is at least 0.12 and at least 0.12 before length, which keeps the attack
    /// keys in rising order.
    /// </summary>
    readonly float strike, length;

    UnitClips(UnitRigKit kit)
    {
        this.kit = kit;
        set = new AnimationSet(kit.Shape.EnName);
        set.AddLayer(LayerBlend.Override);
        set.AddLayer(LayerBlend.Additive);
        // The order of these three steps matters. The floor of 0.3 keeps Clamp's upper bound at
        // 0.24 or more, above its lower bound of 0.12, since Clamp throws when the bounds cross.
        // The last step then gives the recovery room. With AttackTime 0.2 and StrikeTime 0.5,
        // length becomes 0.3, strike is cut to 0.24, and length grows to 0.36. With 1.0 and 0.4
        // nothing changes.
        length = Math.Max(0.3f, kit.Shape.AttackTime);
        strike = Math.Clamp(kit.Shape.StrikeTime, 0.12f, length - 0.06f);
        length = Math.Max(length, strike + 0.12f);
        // Every bone of the rig is entered before any clip is made, because the keying methods
        // find bones by name in the set and silently skip those they do not find.
        foreach (var name in kit.BoneNames) set.Bone(name);
    }

    public static AnimationSet Build(UnitRigKit kit)
    {
        var c = new UnitClips(kit);
        c.MakeIdle();
        c.MakeRun();
        c.MakeAttack();
        c.MakeDeath();
        c.MakeHit();
        c.MakeHeal();
        c.MakeVictory();
        // Other units get no skill clips at all, so the set of a unit that is not a hero has no
        // Skill1 or Skill2 to play.
        if (kit.Shape.IsHero) c.MakeSkills();
        return c.set;
    }

    /// <summary>
    /// Keys relies on a negative index coming back for a bone the set does not hold.
    /// </summary>
    int B(string bone) => set.FindBone(bone);

    /// <summary>
    /// The clip joins the set while still empty and is keyed afterwards through the returned
    /// reference.
    /// </summary>
    AnimationClip Clip(string name, float seconds, bool loop) => set.Add(new AnimationClip(name, seconds, loop));

    /// <summary>
    /// Degrees about the sideways axis. A positive turn tips an upright part such as the torso
    /// ahead and a negative one tips it back; an arm or leg hangs down, so for it the signs work
    /// the other way, and an ArmR turn of -150 lifts the arm forward and up over the head.
    /// </summary>
    static Vector3 X(float degrees) => new(degrees, 0, 0);
    static Vector3 Up(float y) => new(0, y, 0);
    static Vector3 Ahead(float z) => new(0, 0, z);

    /// <summary>Keys a channel at the times given, value by value; a bone the rig lacks is skipped.</summary>
    static void Keys(AnimationClip clip, int bone, BoneChannel channel, params (float Time, Vector3 Value)[] keys)
    {
        // This lets a Make method key legs, wings, wheels and turret without asking what the rig
        // has. The cost is that a misspelt bone name gives no error, only a part that stays still.
        if (bone < 0) return;
        foreach (var (t, v) in keys) clip.Key(bone, channel, t, v);
    }

    /// <summary>
    /// Values are changes from the rest pose: rest is zero for Turn and Move but Vector3.One for
    /// Size, where zero would shrink the part to nothing.
    /// </summary>
    void Turn(AnimationClip clip, string bone, params (float, Vector3)[] keys) => Keys(clip, B(bone), BoneChannel.Rotation, keys);
    void Move(AnimationClip clip, string bone, params (float, Vector3)[] keys) => Keys(clip, B(bone), BoneChannel.Position, keys);
    void Size(AnimationClip clip, string bone, params (float, Vector3)[] keys) => Keys(clip, B(bone), BoneChannel.Scale, keys);

    /// <summary>
    /// These ask for a bone rather than a UnitBody value, so the answer follows the rig as built.
    /// </summary>
    bool Mounted => kit.Has("Mount");
    bool Wheeled => kit.Has("Chassis");

    void MakeIdle()
    {
        const float T = 1.6f, H = T / 2;
        var c = Clip(Idle, T, loop: true);
        var breathe = new Vector3(1.02f, 1.035f, 1.02f);
        // Throughout this clip the key at T repeats the key at 0, so the loop closes without a
        // jump. A changed first value needs the same change in the last.
        Size(c, "Torso", (0, Vector3.One), (H, breathe), (T, Vector3.One));
        Turn(c, "Head", (0, Vector3.Zero), (H, X(4)), (T, Vector3.Zero));
        Turn(c, "ArmL", (0, Vector3.Zero), (H, new Vector3(-3, 0, -3)), (T, Vector3.Zero));
        Turn(c, "ArmR", (0, Vector3.Zero), (H, new Vector3(-3, 0, 3)), (T, Vector3.Zero));
        Size(c, "Mount", (0, Vector3.One), (H, new Vector3(1.03f, 1.04f, 1f)), (T, Vector3.One));
        Turn(c, "MountHead", (0, Vector3.Zero), (H, X(6)), (T, Vector3.Zero));
        Turn(c, "Tail", (0, new Vector3(0, -14, 0)), (H, new Vector3(0, 14, 0)), (T, new Vector3(0, -14, 0)));
        Turn(c, "WingL", (0, Vector3.Zero), (H, new Vector3(0, 12, 6)), (T, Vector3.Zero));
        Turn(c, "WingR", (0, Vector3.Zero), (H, new Vector3(0, -12, -6)), (T, Vector3.Zero));
        Turn(c, "Turret", (0, new Vector3(0, -12, 0)), (H, new Vector3(0, 12, 0)), (T, new Vector3(0, -12, 0)));
        Move(c, "Chassis", (0, Vector3.Zero), (H / 2, Up(0.01f)), (H, Vector3.Zero), (H * 1.5f, Up(0.01f)), (T, Vector3.Zero));
        // Hovering bodies, and whatever fights with an EyeBeam, also float 0.06 up and down once
        // per breath.
        if (kit.Look.Body == UnitBody.Floater || kit.Look.Weapon == UnitWeapon.EyeBeam)
            Move(c, "Body", (0, Vector3.Zero), (H, Up(0.06f)), (T, Vector3.Zero));
    }

    void MakeRun()
    {
        const float T = 0.5f, Q = T / 4;
        var c = Clip(Run, T, loop: true);
        // The legs are half a cycle apart: one is at 40 degrees while the other is at -40, and
        // they change places at 2 * Q, which is 0.25 s.
        Turn(c, "LegL", (0, X(40)), (2 * Q, X(-40)), (T, X(40)));
        Turn(c, "LegR", (0, X(-40)), (2 * Q, X(40)), (T, X(-40)));
        // Scales the right arm's swing: the full 30 degrees when nothing is held in the hand, and
        // 12 with a weapon, so the weapon does not flail with each step.
        float held = kit.Look.Weapon is UnitWeapon.None or UnitWeapon.Claws or UnitWeapon.Fists ? 1f : 0.4f;
        Turn(c, "ArmL", (0, X(-30)), (2 * Q, X(30)), (T, X(-30)));
        Turn(c, "ArmR", (0, X(30 * held)), (2 * Q, X(-30 * held)), (T, X(30 * held)));
        // A constant lean, keyed alike at both ends; a torso on a mount leans 4 degrees rather
        // than 10.
        Turn(c, "Torso", (0, X(Mounted ? 4 : 10)), (T, X(Mounted ? 4 : 10)));
        float bob = Mounted ? 0.06f : 0.05f;
        // The body rises twice per cycle, at Q and 3 * Q, when the legs pass each other, and is
        // lowest when they are spread widest.
        Move(c, "Body", (0, Vector3.Zero), (Q, Up(bob)), (2 * Q, Vector3.Zero), (3 * Q, Up(bob)), (T, Vector3.Zero));
        // The gallop: the front pair swings nearly together and the back pair against it. The
        // right legs use slightly different angles, so that the pairs do not move as one piece.
        Turn(c, "LegFL", (0, X(35)), (2 * Q, X(-35)), (T, X(35)));
        Turn(c, "LegFR", (0, X(25)), (2 * Q, X(-40)), (T, X(25)));
        Turn(c, "LegBL", (0, X(-35)), (2 * Q, X(35)), (T, X(-35)));
        Turn(c, "LegBR", (0, X(-25)), (2 * Q, X(40)), (T, X(-25)));
        Turn(c, "Mount", (0, X(-4)), (2 * Q, X(5)), (T, X(-4)));
        Turn(c, "MountHead", (0, X(-6)), (2 * Q, X(8)), (T, X(-6)));
        Turn(c, "Tail", (0, X(-15)), (2 * Q, X(10)), (T, X(-15)));
        Turn(c, "WingL", (0, new Vector3(0, 30, 10)), (2 * Q, new Vector3(0, -15, -5)), (T, new Vector3(0, 30, 10)));
        Turn(c, "WingR", (0, new Vector3(0, -30, -10)), (2 * Q, new Vector3(0, 15, 5)), (T, new Vector3(0, -30, -10)));
        // One full turn per cycle in quarter steps: 0, 90, 180, 270 and 360 degrees. The end at
        // 360 is the same pose as 0, so the loop is seamless, while the keys between give the turn
        // its direction, which the two ends alone would not show.
        for (int i = 0; i <= 4; i++)
        {
            Turn(c, "WheelF", (i * Q, X(i * 90)));
            Turn(c, "WheelB", (i * Q, X(i * 90)));
        }
        Move(c, "Chassis", (0, Vector3.Zero), (Q, Up(0.02f)), (2 * Q, Vector3.Zero), (3 * Q, Up(0.02f)), (T, Vector3.Zero));
        Turn(c, "Turret", (0, X(6)), (T, X(6)));
    }

    /// <summary>
    /// Weapons not listed, UnitWeapon.None among them, fall through to Cast, so a new weapon gets a
    /// working attack before it is given a style here.
    /// </summary>
    Motion MotionOf(UnitWeapon weapon) => weapon switch
    {
        UnitWeapon.Sword or UnitWeapon.GreatSword or UnitWeapon.Axe or UnitWeapon.Daggers or UnitWeapon.Claws or UnitWeapon.Scythe => Motion.Swing,
        UnitWeapon.Fists => Motion.Slam,
        UnitWeapon.Saws => Motion.Spin,
        UnitWeapon.Spear or UnitWeapon.Trident => Motion.Thrust,
        UnitWeapon.Lance => Motion.Couch,
        UnitWeapon.Bow or UnitWeapon.Longbow => Motion.Draw,
        UnitWeapon.Crossbow or UnitWeapon.Gun or UnitWeapon.Laser => Motion.Aim,
        UnitWeapon.Mortar or UnitWeapon.Cannon => Motion.Recoil,
        UnitWeapon.Javelin => Motion.Throw,
        UnitWeapon.Drum => Motion.Beat,
        UnitWeapon.Bite or UnitWeapon.Gore => Motion.Lunge,
        UnitWeapon.Ram => Motion.Ram,
        UnitWeapon.Coil or UnitWeapon.Fountain or UnitWeapon.EyeBeam => Motion.Pulse,
        _ => Motion.Cast,
    };

    /// <summary>
    /// Most styles share four times: rest at 0, wind-up at w, blow at s, end at l. The wind-up
    /// takes 55% of the time to the strike, so with s = 0.4 it peaks at 0.22 and the blow crosses
    /// its whole arc in the remaining 0.18 s, which is what makes it look fast.
    /// </summary>
    void MakeAttack()
    {
        float s = strike, l = length, w = s * 0.55f;
        // The event sits at the same s as the poses of the blow, so moving one without the other
        // would part the hit from the picture.
        var c = Clip(Attack, l, loop: false).Event(s, "strike");
        var zero = Vector3.Zero;
        switch (MotionOf(kit.Look.Weapon))
        {
            case Motion.Swing:
                Turn(c, "ArmR", (0, zero), (w, new Vector3(-150, 0, -10)), (s, X(45)), (l, zero));
                Turn(c, "Weapon", (0, zero), (w, X(-20)), (s, X(25)), (l, zero));
                Turn(c, "Torso", (0, zero), (w, new Vector3(-8, -18, 0)), (s, new Vector3(12, 22, 0)), (l, zero));
                Move(c, "Body", (0, zero), (s, Ahead(0.09f)), (l, zero));
                // Paired weapons strike with both hands in turn: the left arm swings up while the
                // right one comes down.
                if (kit.Look.Weapon is UnitWeapon.Daggers or UnitWeapon.Claws)
                    Turn(c, "ArmL", (0, zero), (w, X(20)), (s, X(-120)), (l, zero));
                break;
            case Motion.Slam:
                Turn(c, "ArmR", (0, zero), (w, X(-165)), (s, X(-35)), (l, zero));
                Turn(c, "ArmL", (0, zero), (w, X(-165)), (s, X(-35)), (l, zero));
                Turn(c, "Torso", (0, zero), (w, X(-12)), (s, X(18)), (l, zero));
                Move(c, "Body", (0, zero), (w, Up(0.08f)), (s, Ahead(0.06f)), (l, zero));
                break;
            case Motion.Spin:
                Turn(c, "ArmR", (0, zero), (w, X(-90)), (s, X(-95)), (l, zero));
                Turn(c, "ArmL", (0, zero), (w, X(-90)), (s, X(-95)), (l, zero));
                // The weapon stays at 360 until the end instead of going back to zero; that is
                // already its rest pose, and a zero key would spin it backwards during the
                // recovery.
                Turn(c, "Weapon", (0, zero), (w, X(180)), (s, X(360)), (l, X(360)));
                Turn(c, "Torso", (0, zero), (w, new Vector3(0, -25, 0)), (s, new Vector3(10, 25, 0)), (l, zero));
                Move(c, "Body", (0, zero), (s, Ahead(0.12f)), (l, zero));
                break;
            case Motion.Thrust:
                Turn(c, "ArmR", (0, zero), (w, X(-10)), (s, X(-45)), (l, zero));
                Move(c, "ArmR", (0, zero), (w, Ahead(-0.08f)), (s, Ahead(0.12f)), (l, zero));
                Turn(c, "Weapon", (0, zero), (w, X(60)), (s, X(65)), (l, zero));
                Turn(c, "Torso", (0, zero), (w, new Vector3(-4, -15, 0)), (s, new Vector3(12, 10, 0)), (l, zero));
                Move(c, "Body", (0, zero), (s, Ahead(0.1f)), (l, zero));
                break;
            case Motion.Couch:
                Turn(c, "ArmR", (0, zero), (w, X(15)), (s, X(-25)), (l, zero));
                Move(c, "ArmR", (0, zero), (w, Ahead(-0.1f)), (s, Ahead(0.14f)), (l, zero));
                Turn(c, "Torso", (0, zero), (w, X(-8)), (s, X(14)), (l, zero));
                Turn(c, "Mount", (0, zero), (w, X(-10)), (s, X(6)), (l, zero));
                Move(c, "Body", (0, zero), (w, Ahead(-0.04f)), (s, Ahead(0.16f)), (l, zero));
                break;
            case Motion.Draw:
            {
                // Draw has its own times in place of w. With s = 0.4 the bow is up at 0.16, the
                // right hand pulls back from 0.04 to -0.12 until 0.4, and the arm springs open at
                // 0.45. The release always falls before l, because the constructor leaves 0.12 s
                // after the strike.
                float raise = s * 0.4f, release = Math.Min(l, s + 0.05f);
                Turn(c, "ArmL", (0, zero), (raise, X(-90)), (release, X(-90)), (l, zero));
                Turn(c, "HandL", (0, zero), (raise, X(90)), (release, X(90)), (l, zero));
                Turn(c, "ArmR", (0, zero), (raise, X(-90)), (s, X(-78)), (release, new Vector3(-70, 0, 25)), (l, zero));
                Move(c, "ArmR", (0, zero), (raise, Ahead(0.04f)), (s, Ahead(-0.12f)), (release, Ahead(-0.04f)), (l, zero));
                Turn(c, "Torso", (0, zero), (raise, new Vector3(0, -22, 0)), (release, new Vector3(-4, -22, 0)), (l, zero));
                break;
            }
            case Motion.Aim:
            {
                // The weapon's 40 degrees are equal and opposite to the right arm's -40 while
                // aiming. At the kick, 0.06 s after the shot, the arm alone goes on to -62, which
                // leaves the two 22 degrees apart: the jump of the recoil.
                float raise = s * 0.45f, kick = Math.Min(l, s + 0.06f);
                Turn(c, "ArmR", (0, zero), (raise, X(-40)), (s, X(-40)), (kick, X(-62)), (l, zero));
                Turn(c, "Weapon", (0, zero), (raise, X(40)), (s, X(40)), (kick, X(40)), (l, zero));
                Turn(c, "ArmL", (0, zero), (raise, X(-40)), (s, X(-40)), (kick, X(-55)), (l, zero));
                Turn(c, "Torso", (0, zero), (s, zero), (kick, X(-10)), (l, zero));
                Move(c, "Body", (0, zero), (s, zero), (kick, Ahead(-0.05f)), (l, zero));
                Move(c, "Weapon", (0, zero), (s, zero), (kick, new Vector3(0, 0.03f, 0)), (l, zero));
                break;
            }
            case Motion.Recoil:
            {
                float kick = Math.Min(l, s + 0.05f);
                // The second zero key at s holds the machine still until the shot. Without it the
                // kick would spread over the whole time from 0 and seem to come before the shot.
                Move(c, "Weapon", (0, zero), (s, zero), (kick, Ahead(-0.14f)), (l, zero));
                Turn(c, "Weapon", (0, zero), (s, zero), (kick, X(-10)), (l, zero));
                Turn(c, "Chassis", (0, zero), (s, zero), (kick, X(-6)), (l, zero));
                Turn(c, "Torso", (0, zero), (s, zero), (kick, X(-10)), (l, zero));
                Move(c, "Body", (0, zero), (s, zero), (kick, Ahead(-0.06f)), (l, zero));
                break;
            }
            case Motion.Throw:
                Turn(c, "ArmR", (0, zero), (w, X(-175)), (s, X(-55)), (l, zero));
                Turn(c, "Weapon", (0, zero), (w, X(70)), (s, X(40)), (l, zero));
                Turn(c, "Torso", (0, zero), (w, new Vector3(-10, -25, 0)), (s, new Vector3(14, 20, 0)), (l, zero));
                Move(c, "Body", (0, zero), (s, Ahead(0.07f)), (l, zero));
                break;
            case Motion.Beat:
                Turn(c, "ArmR", (0, zero), (w, X(-70)), (s, X(20)), (l, zero));
                // The arms beat alternately: the left is raised when the right lands at s, and
                // comes down by the end of the clip.
                Turn(c, "ArmL", (0, zero), (s, X(-70)), (l, X(20)));
                Move(c, "Body", (0, zero), (w, Up(0.05f)), (s, zero), (l, zero));
                break;
            case Motion.Lunge:
                Turn(c, "MountHead", (0, zero), (w, X(-28)), (s, X(24)), (l, zero));
                Move(c, "MountHead", (0, zero), (s, new Vector3(0, -0.02f, 0.12f)), (l, zero));
                Turn(c, "Mount", (0, zero), (w, X(-12)), (s, X(8)), (l, zero));
                Turn(c, "LegFL", (0, zero), (w, X(-35)), (s, X(10)), (l, zero));
                Turn(c, "LegFR", (0, zero), (w, X(-30)), (s, X(12)), (l, zero));
                Move(c, "Body", (0, zero), (w, Ahead(-0.05f)), (s, Ahead(0.14f)), (l, zero));
                Turn(c, "WingL", (0, zero), (w, new Vector3(0, 40, 20)), (s, new Vector3(0, -10, 0)), (l, zero));
                Turn(c, "WingR", (0, zero), (w, new Vector3(0, -40, -20)), (s, new Vector3(0, 10, 0)), (l, zero));
                break;
            case Motion.Ram:
                Move(c, "Body", (0, zero), (w, Ahead(-0.12f)), (s, Ahead(0.24f)), (l, zero));
                Turn(c, "Chassis", (0, zero), (w, X(-5)), (s, X(5)), (l, zero));
                // The wheels follow the body's travel: 60 degrees back while it draws away, then
                // on to 90 as it drives ahead. They keep that angle to the end, so they do not
                // roll back during the recovery.
                Turn(c, "WheelF", (0, zero), (w, X(-60)), (s, X(90)), (l, X(90)));
                Turn(c, "WheelB", (0, zero), (w, X(-60)), (s, X(90)), (l, X(90)));
                break;
            case Motion.Pulse:
                // These weapons have no swing, so the charge is shown by size: a squeeze to 0.8,
                // then a swell to 1.6 at the strike.
                Size(c, "Weapon", (0, Vector3.One), (w, new Vector3(0.8f)), (s, new Vector3(1.6f)), (l, Vector3.One));
                Size(c, "Head", (0, Vector3.One), (w, new Vector3(1.06f, 0.82f, 1.06f)), (s, new Vector3(1.15f)), (l, Vector3.One));
                Move(c, "Head", (0, zero), (s, Ahead(0.08f)), (l, zero));
                Turn(c, "Chassis", (0, zero), (s, X(-4)), (l, zero));
                Move(c, "Turret", (0, zero), (w, Up(-0.03f)), (s, Up(0.04f)), (l, zero));
                break;
            // The cast: both arms rise, then come forward at the strike while the weapon swells to
            // 1.3.
            default:
                Turn(c, "ArmR", (0, zero), (w, X(-150)), (s, X(-80)), (l, zero));
                Turn(c, "ArmL", (0, zero), (w, X(-60)), (s, X(-85)), (l, zero));
                Turn(c, "Torso", (0, zero), (w, X(-8)), (s, X(9)), (l, zero));
                Move(c, "Body", (0, zero), (w, Up(0.06f)), (s, zero), (l, zero));
                Size(c, "Weapon", (0, Vector3.One), (w, new Vector3(1.1f)), (s, new Vector3(1.3f)), (l, Vector3.One));
                break;
        }
    }

    /// <summary>
    /// Three stages: the fall until 0.45 s, lying still until 1.0 s, and sinking until DeathLength.
    /// Poses are keyed again at the end so that they hold once reached.
    /// </summary>
    void MakeDeath()
    {
        const float Fall = 0.45f, Lie = 1.0f;
        var c = Clip(Death, DeathLength, loop: false);
        var zero = Vector3.Zero;
        // creatures and machines topple sideways; figures fall back
        var fallen = Mounted ? new Vector3(0, 0, 82) : Wheeled || kit.Look.Body == UnitBody.Tower ? new Vector3(-18, 0, 14) : X(-86);
        // The Mount bone is tested first, so such a rig rolls 82 degrees on its side whatever else
        // it has. Wheeled rigs and towers only slump, by 18 and 14 degrees, and the rest drop 86
        // degrees onto their backs.
        Turn(c, "Body", (0, zero), (Fall, fallen), (DeathLength, fallen));
        // The repeated height at Lie keeps the body on the ground; without it the sinking would
        // begin as soon as the fall ends. A floater first comes down 0.1 from its hover.
        Move(c, "Body", (0, zero), (Fall, Up(kit.Look.Body == UnitBody.Floater ? -0.1f : 0f)), (Lie, Up(kit.Look.Body == UnitBody.Floater ? -0.1f : 0f)), (DeathLength, Up(-0.8f)));
        // The ring shrinks out of sight with the fall, to 0.01 rather than to a scale of zero.
        Size(c, "Ring", (0, Vector3.One), (Fall, new Vector3(0.01f)), (DeathLength, new Vector3(0.01f)));
        Turn(c, "ArmL", (0, zero), (Fall, new Vector3(-30, 0, -40)), (DeathLength, new Vector3(-30, 0, -40)));
        Turn(c, "ArmR", (0, zero), (Fall, new Vector3(-30, 0, 40)), (DeathLength, new Vector3(-30, 0, 40)));
        Turn(c, "Head", (0, zero), (Fall, X(-20)), (DeathLength, X(-20)));
        Turn(c, "LegFL", (0, zero), (Fall, X(30)), (DeathLength, X(30)));
        Turn(c, "LegBL", (0, zero), (Fall, X(-30)), (DeathLength, X(-30)));
        Turn(c, "Turret", (0, zero), (Fall, new Vector3(25, 40, 0)), (DeathLength, new Vector3(25, 40, 0)));
    }

    /// <summary>
    /// Made to be added over another clip, so each part starts and ends at zero: it brings no jump
    /// when it begins and leaves no offset when it is over. The jolt peaks after 0.06 s and takes
    /// the other 0.22 s to settle.
    /// </summary>
    void MakeHit()
    {
        const float T = 0.28f, P = 0.06f;
        var c = Clip(Hit, T, loop: false).Event(P, "flinch");
        var zero = Vector3.Zero;
        Turn(c, "Torso", (0, zero), (P, X(-16)), (T, zero));
        Turn(c, "Head", (0, zero), (P, X(-12)), (T, zero));
        Move(c, "Body", (0, zero), (P, Ahead(-0.05f)), (T, zero));
        Turn(c, "Mount", (0, zero), (P, X(-6)), (T, zero));
        Turn(c, "MountHead", (0, zero), (P, X(-14)), (T, zero));
        Turn(c, "Chassis", (0, zero), (P, new Vector3(-5, 0, 4)), (T, zero));
        Turn(c, "Turret", (0, zero), (P, X(-10)), (T, zero));
    }

    void MakeHeal()
    {
        const float Up1 = 0.25f, Hold = 0.65f, T = 0.9f;
        var c = Clip(Heal, T, loop: false).Event(Up1, "heal");
        var zero = Vector3.Zero;
        Turn(c, "ArmR", (0, zero), (Up1, new Vector3(-165, 0, -10)), (Hold, new Vector3(-165, 0, -10)), (T, zero));
        Turn(c, "ArmL", (0, zero), (Up1, new Vector3(-165, 0, 10)), (Hold, new Vector3(-165, 0, 10)), (T, zero));
        Turn(c, "Head", (0, zero), (Up1, X(-15)), (Hold, X(-15)), (T, zero));
        Move(c, "Body", (0, zero), (Up1, Up(0.05f)), (Hold, Up(0.05f)), (T, zero));
        // The weapon has no key at Hold, unlike the arms: it swells to 1.6 as the event fires and
        // shrinks from then on, while the arms stay up for another 0.4 s.
        Size(c, "Weapon", (0, Vector3.One), (Up1, new Vector3(1.6f)), (T, Vector3.One));
        Move(c, "Weapon", (0, zero), (Up1, Up(0.1f)), (T, zero));
    }

    void MakeVictory()
    {
        const float T = 0.8f;
        var c = Clip(Victory, T, loop: true);
        // A hop in the first half, with its top at 0.2 s, then a rest on the ground from 0.4 s
        // until the loop starts again.
        Move(c, "Body", (0, Vector3.Zero), (0.2f, Up(0.22f)), (0.4f, Vector3.Zero), (T, Vector3.Zero));
        // The arms are already raised at time 0; starting them from rest would drop them on every
        // pass of the loop.
        Turn(c, "ArmR", (0, X(-170)), (0.4f, new Vector3(-170, 0, 22)), (T, X(-170)));
        Turn(c, "ArmL", (0, new Vector3(-140, 0, -20)), (T, new Vector3(-140, 0, -20)));
        Turn(c, "Mount", (0, Vector3.Zero), (0.3f, X(-24)), (T, Vector3.Zero));
        Turn(c, "LegFL", (0, Vector3.Zero), (0.3f, X(-50)), (T, Vector3.Zero));
        Turn(c, "LegFR", (0, Vector3.Zero), (0.3f, X(-45)), (T, Vector3.Zero));
        for (int i = 0; i <= 4; i++) Turn(c, "Turret", (i * T / 4, new Vector3(0, i * 90, 0)));
    }

    /// <summary>
    /// Both skills last a fixed 0.8 s, ignore strike and length, and raise no event of their own.
    /// </summary>
    void MakeSkills()
    {
        const float T = 0.8f;
        var zero = Vector3.Zero;
        var raise = Clip(Skill1, T, loop: false);
        // A leap with its top at 0.3 s; the landing at 0.55 s meets the right arm coming down from
        // -175 to -60, so both read as one blow.
        Move(raise, "Body", (0, zero), (0.3f, Up(0.32f)), (0.55f, zero), (T, zero));
        Turn(raise, "ArmR", (0, zero), (0.3f, X(-175)), (0.55f, X(-60)), (T, zero));
        Turn(raise, "ArmL", (0, zero), (0.3f, new Vector3(-120, 0, -30)), (T, zero));
        Size(raise, "Weapon", (0, Vector3.One), (0.3f, new Vector3(1.3f)), (T, Vector3.One));
        var spin = Clip(Skill2, T, loop: false);
        // The key at 180 makes the full turn visible, since 0 and 360 are the same pose. The turn
        // is over at 0.6 s and 360 is then held, so the body does not unwind.
        Turn(spin, "Body", (0, zero), (0.3f, new Vector3(0, 180, 0)), (0.6f, new Vector3(0, 360, 0)), (T, new Vector3(0, 360, 0)));
        Move(spin, "Body", (0, zero), (0.3f, Up(0.15f)), (0.6f, zero));
        Turn(spin, "ArmR", (0, zero), (0.15f, new Vector3(-20, 0, 80)), (0.6f, new Vector3(-20, 0, 80)), (T, zero));
        Turn(spin, "ArmL", (0, zero), (0.15f, new Vector3(-20, 0, -80)), (0.6f, new Vector3(-20, 0, -80)), (T, zero));
    }
}
