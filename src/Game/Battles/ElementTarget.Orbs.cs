using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Timing;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;

namespace ElementCrush;

public partial class ElementTarget
{
    protected override void Update()
    {
        if (!isInitialised) return;
        currentElementOrb = GetElementOrbFromRightStick();
        if (ElementCrushController.IsLive(currentElementOrb)) currentElementOrb!.Select();
        if (currentElementOrb != lastOrb)
        {
            if (ElementCrushController.IsLive(lastOrb)) lastOrb!.Deselect();
            lastOrb = currentElementOrb;
        }
    }

    // Spawning follows every other piece of the frame's work.
    protected override void LateUpdate()
    {
        if (isInitialised) GenerateElements();
    }

    /// <summary>At most one orb a frame, at a random angle of the arc clear of every orb there.</summary>
    public void GenerateElements()
    {
        float angle = Rand.Range(config.startAngle, config.endAngle);
        float d = controller?.angleDifference ?? MathF.Atan(config.colliderLength / config.elementRadius);
        foreach (var orb in orbList)
            if (MathF.Abs(orb.angle - angle) < d) return;
        if (config.ElementPrefab is not { } template || !template) return;
        var go = Instantiate(template, Transform);
        go.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * config.elementRadius, MathF.Sin(angle) * config.elementRadius, -5f);
        var spawned = go.GetComponent<ElementOrb>();
        if (spawned is null)
        {
            Destroy(go);
            return;
        }
        spawned.controller = controller;
        spawned.target = this;
        spawned.angle = angle;
        spawned.config = config;
        spawned.elementType = alwayKeepOneCorrect && !HasOrbOf(targetType) ? targetType : typeList[Rand.Range(0, typeList.Count)];
        orbList.Add(spawned);
    }

    private bool HasOrbOf(ElementType type)
    {
        foreach (var orb in orbList)
            if (orb.elementType == type) return true;
        return false;
    }

    public void RemoveOrb(ElementOrb orb) => orbList.Remove(orb);

    /// <summary>Empties the arc and destroys every orb child.</summary>
    public void ClearOrbs()
    {
        orbList.Clear();
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
            if (Transform.GetChild(i).GetComponent<ElementOrb>() is not null) Destroy(Transform.GetChild(i).GameObject);
    }

    /// <summary>The right stick's direction in radians from the right, in [0, 2π); −1 when off or below the threshold.</summary>
    public float GetRightStickAngleFromVectorRight()
    {
        if (_Control is null || !_Control.UI.RightStick.Enabled) return -1f;
        var v = _Control.UI.RightStick.ReadValue<Vector2>();
        if (isFliped) v.X = -v.X;
        if (v.Length() < OrvenaiControlConst.StickInputThreshold) return -1f;
        float degrees = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
        if (degrees < 0f) degrees += 360f;
        return degrees * MathF.PI / 180f;
    }

    /// <summary>The first orb in spawn order within the stick's select window of the angle.</summary>
    public ElementOrb? GetElementOrbAtAngle(float angle)
    {
        if (angle < 0f) return null;
        foreach (var orb in orbList)
            if (orb.CheckStickAngle(angle)) return orb;
        return null;
    }

    public ElementOrb? GetElementOrbFromRightStick() => GetElementOrbAtAngle(GetRightStickAngleFromVectorRight());

    /// <summary>The Item action throws the stick-selected orb.</summary>
    public void PickOrb()
    {
        if (ElementCrushController.IsLive(currentElementOrb)) currentElementOrb!.Pick();
    }

    /// <summary>Takes an orb's hit: only an orb of the current element while the core accepts hits.</summary>
    public bool ReceiveDamage(ElementType type)
    {
        if (status != TargetStatus.Start || type != targetType) return false;
        if (targetAnimator is not null && targetAnimator)
        {
            if (targetLight is not null && targetLight)
            {
                targetLight.Color = Color.White;
                targetLight.Intensity = config.targetLightIntensityWhenHit;
            }
            if (targetSprite is not null && targetSprite) targetSprite.Color = Color.White;
            TWAnimator.PlayNow(targetAnimator, type switch
            {
                ElementType.雷 => config.thunderAttackAnimationName,
                ElementType.火 => config.fireAttackAnimationName,
                _ => config.windAttackAnimationName,
            });
        }
        hitPoint--;
        if (hitPoint <= 0) Damaged();
        else RestartChangeTypeOnDamaging();
        return true;
    }

    public void RestartChangeTypeOnDamaging()
    {
        holding = false;
        hitAnimatorEvent.Invoke();
        StopCoroutine(changeTypeCoroutine);
        changeTypeCoroutine = null;
        if (GameObject.ActiveInHierarchy) changeTypeCoroutine = StartCoroutine(RestartChangeTypeCoroutine());
    }

    private IEnumerator RestartChangeTypeCoroutine()
    {
        status = TargetStatus.Attacked;
        yield return new WaitForSeconds(TWAnimator.CurrentClipLength(targetAnimator));
        SetIntensity(config.targetLightIntensity);
        status = TargetStatus.Start;
        ChangeType(false);
        changeTypeCoroutine = StartCoroutine(ChangeTypeCoroutine());
    }

    /// <summary>The core falls: the battle checks its win at once, the core closes after its destroy clip.</summary>
    public void Damaged()
    {
        status = TargetStatus.Damage;
        controller?.TargetDamaged(this);
        destoryAnimatorEvent.Invoke();
        isInitialised = false;
        ClearOrbs();
        closing = true;
        StopCoroutine(transitCoroutine);
        transitCoroutine = StartCoroutine(Damaging());
    }

    private IEnumerator Damaging()
    {
        yield return new WaitForSeconds(TWAnimator.CurrentClipLength(targetAnimator));
        closing = false;
        Close();
    }

    /// <summary>Switches the core's Item and stick actions off and forgets the stick selection.</summary>
    public void FuSkillInputDisable()
    {
        _Control?.Player.Item.Disable();
        _Control?.UI.RightStick.Disable();
        Prompts?.Disable();
        if (ElementCrushController.IsLive(currentElementOrb)) currentElementOrb!.Deselect();
        if (ElementCrushController.IsLive(lastOrb)) lastOrb!.Deselect();
        currentElementOrb = lastOrb = null;
    }
}
