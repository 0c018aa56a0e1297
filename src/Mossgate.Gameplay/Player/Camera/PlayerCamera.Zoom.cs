namespace Mossgate.Gameplay.Player.Camera;

/// <summary>The three zoom levels and the shake.</summary>
public sealed partial class PlayerCamera
{
    public const float Zoom0ViewX = 9.5f;
    public const float Zoom0ViewY = 5.5f;
    public const float Zoom1ViewX = 11f;
    public const float Zoom1ViewY = 6.5f;
    public const float Zoom2ViewX = 13f;
    public const float Zoom2ViewY = 7.5f;
    public const float Zoom1Lens = 6.5f;
    public const float Zoom2Lens = 7.5f;

    /// <summary>Below the normal camera, which then shows.</summary>
    public const int CombatIdlePriority = 5;

    /// <summary>Above the normal camera, below a special camera's 20.</summary>
    public const int CombatShownPriority = 15;

    public const float HeavyShakeAmplitude = 1f;
    public const float HeavyShakeSeconds = 0.07f;

    /// <summary>Hands the view back to the normal camera; the combat lens stays as it is.</summary>
    public void SetZoom0()
    {
        zoomLevel = 0;
        playerCombatVCam!.Priority = CombatIdlePriority;
        playerCombatVCam.Follow = target;
        cameraViewX = Zoom0ViewX;
        cameraViewY = Zoom0ViewY;
    }

    public void SetZoom1()
    {
        if (zoomLevel != 1)
        {
            zoomOutMax = Zoom1Lens;
            zoomDone = false;
        }

        zoomLevel = 1;
        playerCombatVCam!.Priority = CombatShownPriority;
        playerCombatVCam.Follow = target;
        cameraViewX = Zoom1ViewX;
        cameraViewY = Zoom1ViewY;
        if (!zoomDone)
        {
            Zoom();
        }
    }

    /// <summary>Writes the view's extents only when the level changes.</summary>
    public void SetZoom2()
    {
        if (zoomLevel != 2)
        {
            zoomOutMax = Zoom2Lens;
            zoomDone = false;
            cameraViewX = Zoom2ViewX;
            cameraViewY = Zoom2ViewY;
        }

        zoomLevel = 2;
        playerCombatVCam!.Priority = CombatShownPriority;
        playerCombatVCam.Follow = target;
        if (!zoomDone)
        {
            Zoom();
        }
    }

    /// <summary>A shake of <paramref name="intensity"/> on both cameras for <paramref name="time"/> seconds; it replaces a running one.</summary>
    public void SetCameraShake(float intensity, float time)
    {
        cameraShaking = false;
        SetAmplitude(intensity);
        shakeTimer = time;
        cameraShaking = true;
    }

    public void SetHeavyShake() => SetCameraShake(HeavyShakeAmplitude, HeavyShakeSeconds);

    /// <summary>One step of the combat lens towards <see cref="zoomOutMax"/>.</summary>
    private void Zoom()
    {
        float size = playerCombatVCam!.LensHalfHeight;
        if (size == zoomOutMax)
        {
            zoomDone = true;
            return;
        }

        float t = Math.Clamp(zoomSpeed * DeltaTime, 0f, 1f);
        playerCombatVCam.LensHalfHeight = size + ((zoomOutMax - size) * t);
    }

    /// <summary>The amplitude holds for the whole time, then drops to nothing.</summary>
    private void ShakeCountdown()
    {
        if (shakeTimer > 0f)
        {
            shakeTimer -= DeltaTime;
        }

        if (shakeTimer <= 0f)
        {
            SetAmplitude(0f);
            cameraShaking = false;
        }
    }

    private void SetAmplitude(float gain)
    {
        playerNormalVCam!.AmplitudeGain = gain;
        playerCombatVCam!.AmplitudeGain = gain;
    }
}
