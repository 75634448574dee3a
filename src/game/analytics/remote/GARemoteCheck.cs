using Velmora.Platform;

namespace Velmora;

/// <summary>A debugging service with five labels; nothing reads or writes them.</summary>
public sealed class GARemoteCheck : MonoService
{
    /// <summary>The first debugging label.</summary>
    [Authored]
    private Text? _textOne;

    /// <summary>The second debugging label.</summary>
    [Authored]
    private Text? _textTwo;

    /// <summary>The third debugging label.</summary>
    [Authored]
    private Text? _textThree;

    /// <summary>The fourth debugging label.</summary>
    [Authored]
    private Text? _textFour;

    /// <summary>The fifth debugging label.</summary>
    [Authored]
    private Text? _textFive;

    public Text? TextOne => _textOne;

    public Text? TextTwo => _textTwo;

    public Text? TextThree => _textThree;

    public Text? TextFour => _textFour;

    public Text? TextFive => _textFive;

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }
}
