/*
 * Keeps the e-mail login code in the platform's secret store under one fixed key, from which
 * `EmailVerficationService` reloads it when it holds none in memory.
 */
using Tessaven.Platform.Storage;

namespace Foundation.Domain.Login.Email;

public interface IEmailVerificationCodeRepository
{
    Task SaveCode(string code);

    /// <summary>The empty text when none is stored.</summary>
    Task<string> LoadCode();

    void Clear();
}

public sealed class EmailVerificationCodeRepositoryPreferences(ISecretStore secrets) : IEmailVerificationCodeRepository
{
    public const string EmailVerificationCodeKey = "EmailVerificationCode";

    public Task SaveCode(string code)
    {
        secrets.Set(EmailVerificationCodeKey, code);
        return Task.CompletedTask;
    }

    /// <summary>
    /// A missing entry becomes "", so callers test for empty text, not for null.
    /// </summary>
    public Task<string> LoadCode() => Task.FromResult(secrets.Get(EmailVerificationCodeKey) ?? "");

    public void Clear() => secrets.Remove(EmailVerificationCodeKey);
}
