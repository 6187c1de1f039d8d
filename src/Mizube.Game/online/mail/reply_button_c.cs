namespace Mizube.Game;

/// <summary>A reply button, which sends its reply once however often it is pressed.</summary>
public abstract class reply_button_c(Action send) : Component
{
    bool done;

    public void a()
    {
        if (done)
            return;
        done = true;
        send();
    }
}
