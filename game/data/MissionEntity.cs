namespace Game.Data;

/// <summary>One mission handed to remote configuration: its id and its compact JSON.</summary>
public sealed class MissionEntity
{
    public int Id;
    public string Json = "";

    public MissionEntity() { }
    public MissionEntity(int id, string json) { Id = id; Json = json; }
}
