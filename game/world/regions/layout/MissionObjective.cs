namespace Game.World.Regions.Layout;

/// <summary>What a mission's objective places hold, by the mission's kind.</summary>
public enum MissionObjective { Enemies, Boss, Detonate, Steal, Deliver }
