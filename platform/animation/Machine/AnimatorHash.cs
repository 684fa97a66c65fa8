namespace Platform.Animation;

/// <summary>
/// Stable 32-bit hashes of parameter, state, path and tag names (FNV-1a over UTF-16 code units), the same in
/// every run and process, so callers can hash names once and compare integers each frame.
/// </summary>
public static class AnimatorHash
{
    public static int Of(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name) { h ^= c; h *= 16777619; }
            return (int)h;
        }
    }
}
