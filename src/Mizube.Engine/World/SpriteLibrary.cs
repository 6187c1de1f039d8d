/*
 * Looks a picture up among the overrides first and only then under the folder, so an override wins
 * over a file and makes Has true even where there is no file.
 */
namespace Mizube.Engine;

/// <summary>Pictures chosen by category and label: the files "folder/category/label".</summary>
public sealed class SpriteLibrary(string folder)
{
    readonly Dictionary<(string, string), Picture> overrides = [];

    public Picture Get(string category, string label) =>
        overrides.GetValueOrDefault((category, label)) ?? Picture.Load(PathOf(category, label));

    public bool Has(string category, string label) =>
        overrides.ContainsKey((category, label)) || Content.HasPicture(PathOf(category, label));

    public void Override(string category, string label, Picture picture) => overrides[(category, label)] = picture;

    string PathOf(string category, string label) => $"{folder}/{category}/{label}";
}
