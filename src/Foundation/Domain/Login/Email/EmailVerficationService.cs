using Foundation.Domain.User;

namespace Foundation.Domain.Login.Email;

/// <summary>Deliberately not a record: its text form must not show the code.</summary>
public sealed class EmailVerficiationData
{
    public string? Email { get; set; }
    public string? VerificationCode { get; set; }
}

/// <summary>
/// Keeps the address and the code of the e-mail login. The saved code also logs the player in at the next start.
/// </summary>
public interface IEmailVerficationService
{
    Task SaveCode(string code);
    Task SaveEmail(string email);
    Task<EmailVerficiationData> GetVerificationData();

    /// <summary>Forgets the address and the code, in memory and in storage.</summary>
    void Clear();
}

public sealed class EmailVerficationService(IEmailVerificationCodeRepository repository, IUserRepository userRepository)
    : IEmailVerficationService
{
    private readonly IEmailVerificationCodeRepository _repository = repository;
    private readonly IUserRepository _userRepository = userRepository;
    private string? _code;
    private string? _email;

    public async Task SaveCode(string code)
    {
        _code = code;
        await _repository.SaveCode(code);
    }

    public Task SaveEmail(string email)
    {
        _email = email;
        return Task.CompletedTask;
    }

    public async Task<EmailVerficiationData> GetVerificationData()
    {
        if (string.IsNullOrWhiteSpace(_code))
            _code = await _repository.LoadCode();
        if (string.IsNullOrEmpty(_email))
            _email = _userRepository.GetUser()?.Email;
        return new EmailVerficiationData { Email = _email, VerificationCode = _code };
    }

    public void Clear()
    {
        _code = _email = null;
        _repository.Clear();
    }
}
