/*
 * Gives the player's code and its animation machine one set of names for layers, states and
 * parameters. BuildController builds the machine from the layer and state constants but spells the
 * parameters out as text, while PlayerController sets them through the hashes. A renamed parameter
 * therefore has to change both here and there, or the hash will no longer match.
 */
using Platform.Animation;

namespace Game.Player.Animation;

/// <summary>The names of the player's animation parameters, states and tags, hashed once.</summary>
public static partial class PlayerAnimation
{
    public const string BaseLayer = "Base Layer";
    public const string RangedLayer = "RangedWeapon";
    public const string RangedAirborneLayer = "RangedWeaponAirborne";
    public const string MeleeMachine = "MeleeCombatSM";
    /// <summary>
    /// Carried by the hurt, death, dead and respawn states, so one tag test covers them all.
    /// </summary>
    public const string BlockInputTag = "BlockInput";

    public static readonly int ForwardSpeed = AnimatorHash.Of("ForwardSpeed");
    public static readonly int HorizontalSpeed = AnimatorHash.Of("HorizontalSpeed");
    public static readonly int AirborneVerticalSpeed = AnimatorHash.Of("AirborneVerticalSpeed");
    public static readonly int AngleDeltaRad = AnimatorHash.Of("AngleDeltaRad");
    public static readonly int StateTime = AnimatorHash.Of("StateTime");
    public static readonly int Grounded = AnimatorHash.Of("Grounded");
    public static readonly int HaveJetpack = AnimatorHash.Of("HaveJetpack");
    public static readonly int InputDetected = AnimatorHash.Of("InputDetected");
    public static readonly int TimeoutToIdle = AnimatorHash.Of("TimeoutToIdle");
    public static readonly int Hurt = AnimatorHash.Of("Hurt");
    public static readonly int HurtFromX = AnimatorHash.Of("HurtFromX");
    public static readonly int HurtFromY = AnimatorHash.Of("HurtFromY");
    public static readonly int Death = AnimatorHash.Of("Death");
    /// <summary>
    /// The parameter itself is called "Respawn"; only the field's name differs.
    /// </summary>
    public static readonly int RespawnTrigger = AnimatorHash.Of("Respawn");
    public static readonly int MeleeAttack = AnimatorHash.Of("MeleeAttack");
    public static readonly int RifleAttack = AnimatorHash.Of("RifleAttack");
    public static readonly int Grenade = AnimatorHash.Of("Grenade");
    public static readonly int FireRate = AnimatorHash.Of("FireRate");
    /// <summary>
    /// Starts true in the machine, and the Fire state can be entered from Idle only while it holds.
    /// </summary>
    public static readonly int CanFire = AnimatorHash.Of("CanFire");
    public static readonly int FootFall = AnimatorHash.Of("FootFall");

    public const string Locomotion_State = "Locomotion";
    public const string Airborne_State = "Airborne";
    public const string Landing_State = "Landing";
    public const string Hurt_State = "Hurt";
    public const string Death_State = "EllenDeath";
    public const string Respawn_State = "EllenRespawn";
    /// <summary>
    /// A full path is the layer's name, a dot and the state's name, so renaming the layer or the
    /// state means changing it here too.
    /// </summary>
    public const string TossGrenadePath = "Base Layer.TossGrenade";
    public const string RangedIdle = "RangedWeapon.Idle";
    public const string RangedAirborneIdle = "RangedWeaponAirborne.Idle";
}
