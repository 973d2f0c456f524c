using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Physics;

namespace Stackbreak.Game;

public sealed partial class Turret
{
    /// <summary>Fires launch point <see cref="curLaunch"/> at the target, by the turret's attack kind.</summary>
    public void OnStartLaunch()
    {
        LaunchData launch = LaunchData_List[curLaunch];
        Vector3 p = launch.launchTra.Position;
        Vector3 t = enemyObj!.Transform.Position;
        switch (attackType)
        {
            case AttackType.Bullet:
                LaunchBullet(launch, p, t);
                break;
            case AttackType.Cannon:
                LaunchCannon(launch, p, t);
                break;
            case AttackType.Lottomr:
                LaunchBeam(launch, p, t, fixedLength: false, turretType);
                break;
            case AttackType.Lottomr_2:
                LaunchBeam(launch, p, t, fixedLength: true, turretType);
                break;
            default:
                // The fission kinds all fire the fixed beam, and never with the festival attack.
                LaunchBeam(launch, p, t, fixedLength: true, 0);
                break;
        }
        OnEndLaunch();
    }

    /// <summary>Moves on to the next launch point: at once when it has no delay, else after it; after the last, the next interval.</summary>
    public void OnEndLaunch()
    {
        curLaunch++;
        if (curLaunch < LaunchData_List.Count)
        {
            if (LaunchData_List[curLaunch].launchInterval <= 0f) OnStartLaunch();
            else attackState = AttackState.LaunchCooling;
            return;
        }
        attackTime = 0f;
        attackState = AttackState.AttackCooling;
    }

    private void LaunchBullet(LaunchData launch, Vector3 p, Vector3 t)
    {
        GameObject? shot = Spawn(launch, p);
        if (shot is null) return;
        shot.Transform.LookAt(new Vector3(t.X, 0.5f, t.Z));
        shot.SetActive(true);
        // The record's speed is the flight speed: one push of that size on a body of mass 1.
        shot.GetComponent<Rigidbody>()?.AddForce(shot.Transform.Forward * (float)launch.buttleData.speed, ForceMode.Impulse);
        Vector3 own = Transform.Position;
        Vector3 normal = Vector3.Normalize(new Vector3(t.X - own.X, 0.5f, t.Z - own.Z));
        shot.GetComponent<Buttle>()?.Init(normal, launch.buttleData, turretType);
        Sounds.Play(Sounds.ShotBullet);
    }

    private void LaunchCannon(LaunchData launch, Vector3 p, Vector3 t)
    {
        var start = new Vector3(p.X, 0.5f, p.Z);
        GameObject? shell = Spawn(launch, start);
        if (shell is null) return;
        shell.Transform.Rotation = m_Gun_Obj.Transform.Rotation;
        shell.SetActive(true);
        shell.GetComponent<Cannon>()?.Init(start, new Vector3(t.X, 0f, t.Z), launch.buttleData, turretType);
        Sounds.Play(Sounds.ShotCannon);
    }

    // A launch point whose beam still lives fires nothing; the volley goes on regardless.
    private void LaunchBeam(LaunchData launch, Vector3 p, Vector3 t, bool fixedLength, int type)
    {
        if (IsLive(projectiles[curLaunch], projectileLives[curLaunch])) return;
        GameObject? beam = Spawn(launch, new Vector3(p.X, 0.5f, p.Z));
        if (beam is null) return;
        beam.Transform.LookAt(new Vector3(t.X, 0.5f, t.Z));
        beam.SetActive(true);
        if (fixedLength) beam.GetComponent<Lottomr_2>()?.Init(launch.launchTra, enemyObj!, launch.buttleData, attackScope, type);
        else beam.GetComponent<Lottomr>()?.Init(launch.launchTra, enemyObj!, launch.buttleData, type);
        Sounds.Play(fixedLength ? Sounds.ShotFixedBeam : Sounds.ShotBeam);
    }

    // Every launched object is kept in its launch point's slot.
    private GameObject? Spawn(LaunchData launch, Vector3 position)
    {
        if (launch.launchObj is null) return null;
        GameObject? made = ObjPool.instance.GetPoolObj(launch.launchObj.Name);
        if (made is null) return null;
        made.Transform.SetParent(GameTra.instance.m_Bullet_Tra, false);
        made.Transform.Position = position;
        projectiles[curLaunch] = made;
        projectileLives[curLaunch] = made.Life;
        return made;
    }
}
