namespace Game.World.Regions;

/// <summary>Walking gates are trigger volumes a player walks into; vehicle gates are bodies a car knocks over.</summary>
public enum GateKind { Walking, Vehicle }
