namespace Game.Hostiles.Ai;

// The state behaviours of the law's hostiles, bound to an EnemyBehaviour brain (they heed the wanted flag through it).
public sealed class EnemySMBIdle : HostileSMBIdle<EnemyBehaviour> { }
public sealed class EnemySMBSpotted : HostileSMBSpotted<EnemyBehaviour> { }
public sealed class EnemySMBPursuit : HostileSMBPursuit<EnemyBehaviour> { }
public sealed class EnemySMBAttack : HostileSMBAttack<EnemyBehaviour> { }
public sealed class EnemySMBCooldown : HostileSMBCooldown<EnemyBehaviour> { }
public sealed class EnemySMBHit : HostileSMBHit<EnemyBehaviour> { }
public sealed class EnemySMBFall : HostileSMBFall<EnemyBehaviour> { }
public sealed class EnemySMBReturn : HostileSMBReturn<EnemyBehaviour> { }
