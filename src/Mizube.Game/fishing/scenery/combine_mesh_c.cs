namespace Mizube.Game;

/// <summary>Merges the still pictures under a batch into it when the scene starts, and switches their own objects off.</summary>
public sealed class combine_mesh_c(Batch batch) : Component
{
    protected override void OnStart()
    {
        var pictures = batch.Subtree().Skip(1).OfType<Figure>().ToList();
        batch.Combine(pictures);
        pictures.ForEach(picture => picture.Active = false);
    }
}
