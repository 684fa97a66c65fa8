/*
 * Closes the generic hostile states over MafiaBehaviour, the same type argument that brain passes
 * to LinkedStateBehaviour when it binds its animator; the empty bodies add nothing to the
 * inherited logic.
 */
namespace Game.Hostiles.Ai;

// The state behaviours of the underworld's hostiles, bound to a MafiaBehaviour brain.
public sealed class MafiaSMBIdle : HostileSMBIdle<MafiaBehaviour> { }
public sealed class MafiaSMBSpotted : HostileSMBSpotted<MafiaBehaviour> { }
public sealed class MafiaSMBPursuit : HostileSMBPursuit<MafiaBehaviour> { }
public sealed class MafiaSMBAttack : HostileSMBAttack<MafiaBehaviour> { }
public sealed class MafiaSMBCooldown : HostileSMBCooldown<MafiaBehaviour> { }
public sealed class MafiaSMBHit : HostileSMBHit<MafiaBehaviour> { }
public sealed class MafiaSMBFall : HostileSMBFall<MafiaBehaviour> { }
public sealed class MafiaSMBReturn : HostileSMBReturn<MafiaBehaviour> { }
