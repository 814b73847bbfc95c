using Engine.Core;

/// <summary>The rule of the long-lived components: the first live instance is kept across scene loads, later copies remove themselves.</summary>
public static class FirstInstance
{
    /// <summary>
    /// Makes <paramref name="self"/> the class-wide <paramref name="instance"/> and keeps its object across scene loads,
    /// unless another live instance is already held, in which case <paramref name="self"/>'s object is destroyed and false returned.
    /// </summary>
    public static bool Claim<T>(T self, ref T? instance) where T : Behaviour
    {
        if (Component.Live(instance) && instance != self)
        {
            self.SceneObject.Destroy();
            return false;
        }
        self.SceneObject.SurviveSceneLoads();
        instance = self;
        return true;
    }
}
