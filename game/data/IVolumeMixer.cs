namespace Game.Data;

/// <summary>An audio mixer whose exposed volume parameters (in decibels) the data store sets at start.</summary>
public interface IVolumeMixer
{
    void SetFloat(string parameter, float decibels);
}
