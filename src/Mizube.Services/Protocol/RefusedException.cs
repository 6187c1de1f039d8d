namespace Mizube.Services;

/// <summary>
/// Bad input. The message is the answer's one line and never repeats what was sent. Thrown from a script's <see cref="Work"/>, it
/// must come before the work writes anything, since what was written stays.
/// </summary>
sealed class RefusedException(string message, int status = Answer.BadRequest) : Exception(message)
{
    public int Status => status;
}
