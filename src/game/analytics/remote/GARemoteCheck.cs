using Velmora.Platform;

namespace Velmora;

/// <summary>A debugging service with five labels; nothing reads or writes them.</summary>
public sealed class GARemoteCheck : MonoService
{
    [Authored]
    private Text? _textOne;

    [Authored]
    private Text? _textTwo;

    [Authored]
    private Text? _textThree;

    [Authored]
    private Text? _textFour;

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
