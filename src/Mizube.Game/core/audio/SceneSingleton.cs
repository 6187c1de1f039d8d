namespace Mizube.Game;

/// <summary>A component of which the scene keeps only one, within reach from anywhere. A later one removes itself.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    public static T? Instance
    {
        get
        {
            var instance = Scene.TheOrNone<T>();
            if (instance is null)
                Log.Error(typeof(T).Name + "is nothing");
            return instance;
        }
    }

    protected override void OnCreate()
    {
        if (Instance != this)
            Remove();
    }
}
