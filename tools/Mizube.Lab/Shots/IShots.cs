namespace Mizube.Lab;

/// <summary>A set of screenshots. <c>./lab shots</c> finds every class of this kind by itself.</summary>
public interface IShots
{
    void Take(Album album);
}
