namespace Mizube.Harness;

// Players for the tests and shots in which several meet.
public static partial class Saves
{
    /// <summary>The same game under another name, with a look that follows from the pass.</summary>
    public static PreparedSave Named(this PreparedSave save, string name, int pass) => save.With(() =>
    {
        (my.name, my.pass) = (name, pass);
        foreach (var slot in (tslot[])[tslot.hat, tslot.hair, tslot.face, tslot.fuku, tslot.under])
        {
            var choices = my.items_where(i => my.item_d[i].kind == slot.word);
            my.kigae_set(choices[pass * 5 % choices.Count]);
        }
    });
}
